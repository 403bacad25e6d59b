using System.Collections;
using System.Globalization;
using System.Numerics;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>
/// A single food circle as a scene object: it tracks the pellets of its circle and keeps a refill clock. The food
/// field itself (<see cref="FoodService"/>) fills circles from its plain records; nothing in the battle places
/// one of these, and its refill clock creates no pellet.
/// </summary>
public sealed class BuffContainerEntity : Component
{
    public const string BadRadiusError = "地图初始化buff数据出现问题，buff圈半径：";

    /// <summary>The refill wait varies by up to this many seconds either way.</summary>
    public const float RefreshJitter = 1f;

    public bool init;
    public List<int> m_CacheFoodInterfaceList = [];

    /// <summary>The circle: centre x, centre y and radius.</summary>
    public Vector3 mVector3;

    public int mBuffNumber;
    public bool SpawnFood;

    protected override void OnEnable()
    {
        init = false;
        var ui = GameEntryBase.UI;
        if (ui is null || (!ui.HasUIForm(UIFormId.LoadingForm) && !ui.IsLoadingUIForm(UIFormId.LoadingForm)))
        {
            SpawnFood = true;
        }
    }

    protected override void OnDisable()
    {
        m_CacheFoodInterfaceList.Clear();
        mBuffNumber = 0;
    }

    /// <summary>Takes the circle, moves onto its centre and hides what it tracked; the first call starts the refill clock.</summary>
    public void RefreshData(Vector3 circle)
    {
        mVector3 = circle;
        Node.Position = new Vector3(circle.X, circle.Y, 0f);
        CloseAllBuff();
        var tuning = SDKManager.Instance;
        if (circle.Z == tuning.FoodContainerSmallRadius)
        {
            mBuffNumber = tuning.FoodCountOfSmallRadius;
        }
        else if (circle.Z == tuning.FoodContainerBigRadius)
        {
            mBuffNumber = tuning.FoodCountOfBigRadius;
        }
        else
        {
            mBuffNumber = 0;
            Log.Error(BadRadiusError + circle.Z.ToString(CultureInfo.InvariantCulture));
        }

        if (!init)
        {
            init = true;
            this.StartRoutine(Refill(), nameof(Refill));
        }
        else
        {
            SpawnFood = false;
        }
    }

    /// <summary>Hides the tracked pellets and forgets them.</summary>
    public void CloseAllBuff()
    {
        var props = PropsMgr.Instance;
        for (int i = 0; i < m_CacheFoodInterfaceList.Count; i++)
        {
            props.HidePropsEntity(m_CacheFoodInterfaceList[i], null);
        }

        m_CacheFoodInterfaceList.Clear();
        mBuffNumber = 0;
    }

    /// <summary>A pellet of the circle was eaten or taken away.</summary>
    public void OnFoodOrPropAte(int id, bool removeData)
    {
        if (removeData)
        {
            m_CacheFoodInterfaceList.Remove(id);
        }
    }

    // The clock only: a frame per missing pellet, then the refresh interval give or take a second, and again.
    private IEnumerator Refill()
    {
        var random = EngineHost.Current.Services.Random;
        while (true)
        {
            for (int missing = mBuffNumber - m_CacheFoodInterfaceList.Count; missing > 0; missing--)
            {
                yield return null;
            }

            float wait = SDKManager.Instance.FoodRefreshInterval + random.Range(-RefreshJitter, RefreshJitter);
            yield return new WaitSeconds(wait);
        }
    }
}
