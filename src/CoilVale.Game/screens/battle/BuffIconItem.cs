using CoilVale.Engine.Canvas;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Battle;

/// <summary>
/// One running prop on the HUD: the prop's picture over a ring whose fill is the time left. The HUD drives the
/// fill; the icon hides itself at 0 and shows again when the fill comes back. One instance per prop.
/// </summary>
public sealed class BuffIconItem : UIFormLogic
{
    public const string BackgroundPath = "BuffIconBG";
    public const string IconPath = "BuffIconBG/BuffIcon";

    public Image m_BuffIconBG = null!;
    public Image m_BuffIcon = null!;
    public BuffIconData? buffIconData;
    public ZFPropInfo? m_PropInfo;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_BuffIconBG = Node.FindRequired<Image>(BackgroundPath);
        m_BuffIcon = Node.FindRequired<Image>(IconPath);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_BuffIconBG.FillAmount = 1f;
        if (userData is not BuffIconData data)
        {
            return;
        }

        buffIconData = data;
        Node.SetParent(data.parent, worldPositionStays: false);
        m_PropInfo = GameEntryBase.DataTable?.GetDataTable<ZFPropInfo>()?.GetDataRow(data.m_PropId);
        if (m_PropInfo is not null)
        {
            UIUtils.ReplaceImageInAtlas(m_BuffIcon, m_PropInfo.Icon, false);
        }
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_BuffIconBG.FillAmount == 0f)
        {
            if (Node.ActiveSelf)
            {
                Node.SetActive(false);
            }
        }
        else if (!Node.ActiveSelf)
        {
            Node.SetActive(true);
        }
    }
}
