using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Home;

/// <summary>One map of the settings screen: its picture and the mark of the chosen map; a press picks it.</summary>
public sealed class SettingMapItem : Component
{
    public Image? Icon;
    public Node? SelectGO;
    public MapItemFormData? m_CacheData;

    /// <summary>Paths of the picture and the mark under the row, for layouts.</summary>
    public string IconPath { get; set; } = "Icon";

    public string SelectPath { get; set; } = "Select";

    private bool _found;

    protected override void Awake() => FindParts();

    // A row cloned under a hidden panel is filled before it ever wakes.
    private void FindParts()
    {
        if (_found)
        {
            return;
        }

        _found = true;
        Icon = Node.Find(IconPath)?.GetComponent<Image>();
        SelectGO = Node.Find(SelectPath);
        Node.GetComponent<Button>()?.AddListener(OnBgBtnClick);
    }

    public void SetData(MapItemFormData data)
    {
        FindParts();
        m_CacheData = data;
        UIUtils.ReplaceImageInAtlas(Icon, data.Icon, false);
        SelectGO?.SetActive(data.MapID == (PlayerService.Instance.UserData?.MapID ?? 0));
    }

    public void SetSelect(int index)
    {
        FindParts();
        SelectGO?.SetActive(m_CacheData is { } d && d.Index == index);
    }

    public void OnBgBtnClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        if (m_CacheData is { SettingForm: SettingForm form } data)
        {
            form.OnMapNodeSelect(data.Index);
        }
    }
}
