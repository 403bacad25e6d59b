/*
 * Checks that a form described by a YAML layout gets its button handlers from the logic class
 * bound to that layout. Each test writes a layout below the host's content folder, binds the
 * logic, opens the form and steps the game so that the deferred open can finish. One layout names
 * an existing method and is clicked; the other names a missing one and must end in a failure
 * event.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Forms;
using CoilVale.Engine.Services.Resources;
using CoilVale.Engine.Templates;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Services.Content;

public sealed class LayoutFormTests
{
    private sealed class ToastForm : UIFormLogic
    {
        /// <summary>
        /// The layout refers to this method by name, so renaming it here means renaming it in the
        /// YAML as well. Being private does not prevent the binding.
        /// </summary>
        private void OnBtnCloseClick() => EngineHost.Current.UI.CloseUIForm(UIForm);
    }

    /// <summary>
    /// Writes the file with the path separators of the system but returns the asset name with
    /// forward slashes, the form in which it is bound and opened.
    /// </summary>
    private static string WriteLayout(TestHost t, string path, string yaml)
    {
        string full = Path.Combine(t.Folder, TemplateLibrary.ContentFolder, path + ".yaml");
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, yaml);
        return $"{TemplateLibrary.ContentFolder}/{path}.yaml";
    }

    [Fact]
    public void A_layout_form_binds_its_handlers_to_the_logic_made_for_it()
    {
        using var t = new TestHost();
        var ui = t.Host.UI;
        ui.AddUIGroup("Default");
        string asset = WriteLayout(t, "UI/ToastForm", """
            root:
              name: ToastForm
              UICanvas: { SortingOrder: 5 }
              children:
                - name: Btn_Close
                  rect: { size: [120, 120] }
                  Image: { Color: "#FF5D6C" }
                  Button: { onClick: OnBtnCloseClick }
            """);
        ui.BindLogic<ToastForm>(asset);

        int id = ui.OpenUIForm(asset, "Default");
        t.Steps(1);
        var form = ui.GetUIForm(id)!;
        Assert.IsType<ToastForm>(form.Logic);
        Assert.Equal("ToastForm" + UIFormManager.InstanceSuffix, form.Node.Name);

        form.Node.FindRequired<Button>("Btn_Close").Click();
        // No step is run after the click: closing takes effect within the call, unlike opening.
        Assert.False(ui.HasUIForm(id));
    }

    [Fact]
    public void A_layout_with_an_unknown_handler_fails_to_open_naming_the_file()
    {
        using var t = new TestHost();
        var ui = t.Host.UI;
        ui.AddUIGroup("Default");
        string asset = WriteLayout(t, "UI/BrokenForm", """
            root:
              name: BrokenForm
              Button: { onClick: NoSuchHandler }
            """);
        ui.BindLogic<ToastForm>(asset);
        string? error = null;
        // Opening does not report the fault to the caller directly, so the message is caught from
        // the event.
        t.Host.Events.Subscribe(OpenUIFormFailureEventArgs.EventId,
            (_, e) => error = ((OpenUIFormFailureEventArgs)e).ErrorMessage);

        ui.OpenUIForm(asset, "Default");
        t.Steps(2);

        Assert.NotNull(error);
        Assert.Contains("UI/BrokenForm", error);
        Assert.Contains("NoSuchHandler", error);
        Assert.Equal(0, ui.LoadingCount);
        // The failed form must leave no half-built node under its group. The path uses the plain
        // name, without the suffix that an opened form carries.
        Assert.Null(t.Host.Scene.Find(UIFormManager.FallbackInstanceRootName + "/UI Group - Default/BrokenForm"));
    }
}
