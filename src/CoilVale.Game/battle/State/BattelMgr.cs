using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>Keeps the battle camera's controller, found on the main camera on first use.</summary>
public sealed class BattelMgr : ZFInstance<BattelMgr>
{
    private CameraFollowCtrl? mCameraFollowCtrl;

    private BattelMgr()
    {
    }

    /// <summary>The controller on the main camera; none while there is no main camera.</summary>
    public CameraFollowCtrl? CameraFollowCtrl
    {
        get
        {
            if (mCameraFollowCtrl is null || Component.IsNone(mCameraFollowCtrl))
            {
                mCameraFollowCtrl = GameEntryBase.MainCamera?.Node.GetComponent<CameraFollowCtrl>();
            }

            return mCameraFollowCtrl;
        }
    }

    public void UpdataComplete()
    {
    }
}
