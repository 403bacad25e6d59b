/*
 * Builds the content that the form tests run on: the shipped files with extra UIFormInfo rows and
 * layouts laid over them. Create makes the files and has to come first, since the game is
 * constructed with them; Bind then attaches a RecordingForm to each layout that can be loaded and
 * adds the group the gate tests need. Two rows are there to fail, one through a layout that does
 * not load and one through a layout that does not exist.
 */
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Tests.Shell;

/// <summary>Test screens: layouts, UIFormInfo rows and a bound logic for each.</summary>
public static class FormContent
{
    /// <summary>
    /// Tests cast these ids to UIFormId, and each must match a row appended in Create.
    /// </summary>
    public const int DepthFormId = 106;
    public const int ThirdAId = 108;
    public const int ThirdBId = 109;
    public const int ThirdBrokenId = 117;
    public const int SingleFormId = 118;

    /// <summary>A row whose layout the content does not have.</summary>
    public const int NoLayoutFormId = 119;

    private const string FormsFolder = "Assets/GameMain/ZResources/UI/Forms/";
    private const string FormInfo = "Assets/GameMain/ZResources/DataTables/Txt/UIFormInfo.txt";

    private const string PlainLayout = "root:\n  name: Form\n  rect: { anchor: stretch }\n";

    /// <summary>
    /// The inner canvas sits two above the root (7 against 5), the offset that must survive when
    /// the form's depth changes. BgMask starts opaque black, so a fade to clear can be seen.
    /// </summary>
    private const string DepthLayout = """
        root:
          name: Form
          rect: { anchor: stretch }
          UICanvas: { SortingOrder: 5 }
          children:
            - name: Inner
              rect: { anchor: stretch }
              UICanvas: { OverrideSorting: true, SortingOrder: 7 }
            - name: BgMask
              rect: { anchor: stretch }
              Image: { Color: "#000000" }
        """;

    /// <summary>
    /// Names listed here get both a working layout and a bound logic. TestThirdBroken is handled
    /// separately, and TestNoLayout gets neither.
    /// </summary>
    public static readonly string[] TestForms = ["TestDepthForm", "TestThirdA", "TestThirdB", "TestSingleForm", "HomeForm", "LoadingForm"];

    /// <summary>The shipped content plus the test screens (and home and loading screens that only record).</summary>
    public static TestContent Create()
    {
        // Trailing line breaks are trimmed and one is added back, so the first new row neither
        // joins the last shipped row nor follows a blank line.
        string rows = TestContent.Shipped(FormInfo).TrimEnd('\r', '\n') + "\n"
            + Row(DepthFormId, "TestDepthForm", "Popup", multi: true)
            + Row(ThirdAId, "TestThirdA", "Third")
            + Row(ThirdBId, "TestThirdB", "Third")
            + Row(ThirdBrokenId, "TestThirdBroken", "Third")
            + Row(SingleFormId, "TestSingleForm", "Second")
            + Row(NoLayoutFormId, "TestNoLayout", "Second");
        var files = new Dictionary<string, string> { [FormInfo] = rows };
        foreach (string name in TestForms)
        {
            files[FormsFolder + name + ".yaml"] = name == "TestDepthForm" ? DepthLayout : PlainLayout;
        }

        // The layout exists, so opening is accepted, and the unknown component Imagee makes it
        // fail only during loading.
        files[FormsFolder + "TestThirdBroken.yaml"] = "root:\n  name: Broken\n  Imagee: {}\n";
        return new TestContent(files);
    }

    /// <summary>Binds the recording logic to every test screen and adds the "Third" group.</summary>
    public static void Bind(EngineHost host)
    {
        foreach (string name in TestForms)
        {
            host.UI.BindLogic(AssetUtility.GetUIFormAsset(name), static () => new RecordingForm());
        }

        host.UI.BindLogic(AssetUtility.GetUIFormAsset("TestThirdBroken"), static () => new RecordingForm());
        host.UI.AddUIGroup("Third", 3);
    }

    /// <summary>
    /// Columns are separated by tabs and the leading tab leaves the first one empty. The multi flag
    /// decides whether several instances may be open at once.
    /// </summary>
    private static string Row(int id, string asset, string group, bool multi = false) =>
        $"\t{id}\t{asset}\t\t{asset}\t{group}\t{(multi ? "True" : "False")}\tFalse\n";
}
