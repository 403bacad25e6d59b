// Stand-in: the arena side of the battle (battle/State, Roster, Arena, Camera) owns this type; it goes when that code is merged.
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>Keeps the battle camera controller.</summary>
public sealed class BattelMgr : ZFInstance<BattelMgr>
{
    private CameraFollowCtrl? mCameraFollowCtrl;

    public CameraFollowCtrl? CameraFollowCtrl =>
        mCameraFollowCtrl is { Node.IsDestroyed: false }
            ? mCameraFollowCtrl
            : mCameraFollowCtrl = GameEntryBase.MainCamera?.Node.GetComponent<CameraFollowCtrl>();
}
