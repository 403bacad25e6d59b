/*
 * Tests the base class of the game's forms: what it sets up on opening, when it refills localised
 * texts, how it makes room for a notch and how it wires controls by path. The constructor writes a
 * layout, registers a group and a logic class for it, and loads two strings. Each test opens the
 * form through the host's UI service and inspects the logic object it gets back. Display size and
 * platform must be set before opening where a test depends on them.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Forms;
using CoilVale.Engine.Services.Localization;
using CoilVale.Engine.Services.Resources;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.UI;

public sealed class UGuiFormBaseTests : IDisposable
{
    /// <summary>
    /// The second text sits under an inactive node, so the tests can tell whether hidden branches
    /// are localised too.
    /// </summary>
    private const string Layout = """
        root:
          name: NoticeForm
          children:
            - name: bgImage
              rect: { anchor: stretch }
              Image: { Color: "#1B1F4B" }
            - name: Title
              rect: { size: [600, 80] }
              Label: {}
              UILocalization: { m_Key: "3101" }
            - name: Hidden
              active: false
              children:
                - name: Body
                  rect: { size: [600, 200] }
                  Label: {}
                  UILocalization: { m_Key: "3102" }
        """;

    private readonly UIFixture _f = new();
    private readonly string _asset;

    public sealed class NoticeForm : UGuiFormBase
    {
        protected override void OnInit(object? userData)
        {
            // InitForm runs before the base initialisation, so the form's own references are ready
            // when that code runs.
            InitForm();
            base.OnInit(userData);
        }
    }

    /// <summary>
    /// Stands in for a device with a notch, so that the inset can be tested without one.
    /// </summary>
    private sealed class NotchedPlatform : PlatformComponentBase
    {
        protected override PlatformInterface InitPlatform() => new Notched(this);

        private sealed class Notched(PlatformComponentBase owner) : PlatformInterface(owner)
        {
            public override bool IsIphoneX() => true;
        }
    }

    public UGuiFormBaseTests()
    {
        _asset = _f.WriteLayout("UI/Forms/NoticeForm", Layout);
        _f.Host.UI.AddUIGroup("Popup", 2);
        // The logic class is bound to the asset before any opening, which is what makes the cast
        // in Open valid.
        _f.Host.UI.BindLogic<NoticeForm>(_asset);
        _f.Host.Localization.Language = "English";
        _f.Host.Localization.AddRawString("3101", "Notice");
        _f.Host.Localization.AddRawString("3102", "Read me");
    }

    public void Dispose() => _f.Dispose();

    private NoticeForm Open()
    {
        int id = _f.Host.UI.OpenUIForm(_asset, "Popup");
        // The form is opened through a request that returns an id. The step is run before the form
        // is fetched by that id.
        _f.Steps();
        return (NoticeForm)_f.Host.UI.GetUIForm(id)!.Logic;
    }

    private static string Text(NoticeForm form, string path) => form.Node.FindRequired<Label>(path).Text;

    private void SwitchLanguage(string language, string title)
    {
        _f.Host.Localization.Language = language;
        _f.Host.Localization.RemoveAllRawStrings();
        _f.Host.Localization.AddRawString("3101", title);
        // The second text gets an added exclamation mark, so the two labels cannot be mistaken for
        // each other.
        _f.Host.Localization.AddRawString("3102", title + "!");
    }

    [Fact]
    public void Set_up_gives_an_own_sorting_canvas_a_group_and_the_whole_parent_and_texts_even_hidden_ones()
    {
        var form = Open();

        Assert.True(form.CachedCanvas!.OverrideSorting);
        Assert.NotNull(form.CanvasGroup);
        Assert.Equal(new Vector2(1920, 1080), form.Node.GetComponent<RectTransform>()!.Size);
        Assert.Equal("Notice", Text(form, "Title"));
        Assert.Equal("Read me", Text(form, "Hidden/Body"));
        // Two entries mean that the text below the inactive node was collected as well.
        Assert.Equal(2, form.TextsLocalization.Count);
    }

    [Fact]
    public void Texts_are_filled_again_only_when_the_language_changed()
    {
        var form = Open();
        _f.Host.UI.CloseUIForm(form.UIForm);
        _f.Host.Localization.RemoveAllRawStrings();
        _f.Host.Localization.AddRawString("3101", "Changed without a switch");
        form = Open();
        // The string has changed but the language is still English, so opening again keeps the old
        // text.
        Assert.Equal("Notice", Text(form, "Title"));

        SwitchLanguage("French", "Avis");
        // The notice makes an open form compare languages. French differs from the English it was
        // filled with, so both texts are read again.
        ZFNotification.Push(this, ZFConfigComponent.LanguageChannel, ZFConfigComponent.LanguageKey);
        _f.Steps();
        Assert.Equal("Avis", Text(form, "Title"));
        Assert.Equal("Avis!", Text(form, "Hidden/Body"));

        _f.Host.Localization.RemoveAllRawStrings();
        ZFNotification.Push(this, ZFConfigComponent.LanguageChannel, ZFConfigComponent.LanguageKey);
        _f.Steps();
        // The notice alone is not enough: the language is still French, so the texts stay although
        // their strings are gone.
        Assert.Equal("Avis", Text(form, "Title"));
    }

    /// <summary>
    /// The wide screen gets no inset even with a notch. In portrait the form's top edge drops by
    /// 44, and the background is extended by the same 44, so it still covers the strip behind the
    /// notch.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f)]
    [InlineData(1080, 2400, 44f)]
    public void A_notch_moves_the_top_edge_down_in_portrait_only_and_the_background_reaches_back_up(int w, int h, float offset)
    {
        var display = (HeadlessDisplay)_f.Host.Services.Display;
        display.PixelWidth = w;
        display.PixelHeight = h;
        // The platform is a static entry and is set before Open, because the form takes its notch
        // state while being set up.
        GameEntryBase.Platform = new Engine.Scene.Node("Platform", _f.Host.Scene).AddComponent<NotchedPlatform>();

        var form = Open();

        Assert.Equal(offset > 0, form.IsIphoneXDevice);
        Assert.Equal(new Vector2(0, -offset), form.Node.GetComponent<RectTransform>()!.OffsetMax);
        Assert.Equal(new Vector2(0, offset), form.Node.FindRequired<RectTransform>("bgImage").OffsetMax);
    }

    [Fact]
    public void Controls_are_wired_by_path_and_a_missing_button_is_added_when_asked()
    {
        var form = Open();
        int clicks = 0;

        // Title holds only a label, so the button has to be added. Without that permission the
        // call returns null, as the toggle shows, while a path that leads nowhere throws even when
        // adding is allowed.
        var added = form.AddButtonListener("Title", () => clicks++, isAutoAdd: true);
        Assert.Null(form.AddToggleListener("bgImage", _ => { }, isAutoAdd: false));
        added!.Click();

        Assert.Equal(1, clicks);
        Assert.Same(added, form.Node.Find("Title")!.GetComponent<Button>());
        Assert.Throws<KeyNotFoundException>(() => form.AddSliderListener("Nowhere", _ => { }, true));
    }

    [Fact]
    public void A_text_without_a_key_is_reported_and_left_alone()
    {
        var form = Open();
        var text = form.Node.FindRequired<UILocalization>("Title");
        text.m_Key = "";
        // With an empty key the call logs one error and returns without touching the label, so the
        // earlier text remains.
        text.SetText();

        Assert.Single(_f.Errors);
        Assert.Contains("Key is null or empty!", _f.Errors[0].Message);
        Assert.Equal("Notice", Text(form, "Title"));
    }
}
