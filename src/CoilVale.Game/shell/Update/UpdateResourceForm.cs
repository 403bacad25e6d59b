using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Forms;
using CoilVale.Engine.Services.Resources;

namespace CoilVale.Game.Shell;

/// <summary>The resource download's progress bar and its line of text, over the launch overlay.</summary>
public sealed class UpdateResourceForm : Component
{
    public const string DefaultTemplate = "UI/Update/UpdateResourceForm";

    private Label? m_DescriptionText;
    private Slider? m_ProgressSlider;
    private bool _shown;

    public Label? DescriptionText => m_DescriptionText;

    public Slider? ProgressSlider => m_ProgressSlider;

    /// <summary>Builds the bar from the built-in layout under the form root.</summary>
    public static UpdateResourceForm Create(EngineHost host)
    {
        string layout = GameEntry.BuiltinDataGame?.UpdateResourceFormTemplate ?? DefaultTemplate;
        var form = new UpdateResourceForm();
        var instance = host.Resources.Templates.Instantiate(layout, host.Scene, host.UI.InstanceRoot, form);
        instance.Root.AddComponent(form);
        form.m_DescriptionText = instance.Root.Find("Panel/Text_Description")?.GetComponent<Label>();
        form.m_ProgressSlider = instance.Root.Find("Panel/Slider")?.GetComponent<Slider>();
        return form;
    }

    /// <summary>Shows the label and the bar on first use; <paramref name="progress"/> runs from 0 to 1.</summary>
    public void SetProgress(float progress, string description)
    {
        if (!_shown)
        {
            _shown = true;
            m_DescriptionText?.Node.SetActive(true);
            m_ProgressSlider?.Node.SetActive(true);
        }

        if (m_ProgressSlider is not null)
        {
            m_ProgressSlider.Value = float.IsFinite(progress) ? Math.Clamp(progress, 0f, 1f) : 0f;
        }

        if (m_DescriptionText is not null)
        {
            m_DescriptionText.Text = description ?? string.Empty;
        }
    }
}
