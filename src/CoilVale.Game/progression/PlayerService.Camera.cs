using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Game.Battle;

namespace CoilVale.Game.Progression;

public sealed partial class PlayerService
{
    public const string ModelCameraName = "ModelCamera";

    private ModelCameraFollowCtrl? mCameraFollowCtrl;

    /// <summary>The wardrobe's preview camera; none when the scene has none.</summary>
    public Camera? ModelCamera { get; private set; }

    /// <summary>The preview camera's follower, looked up once.</summary>
    public ModelCameraFollowCtrl? CameraFollowCtrl => mCameraFollowCtrl ??= ModelCamera?.Node.GetComponent<ModelCameraFollowCtrl>();

    /// <summary>Holds the scene's preview camera, switched off until the wardrobe needs it.</summary>
    public void InitModelCamera()
    {
        ModelCamera = null;
        mCameraFollowCtrl = null;
        var node = EngineHost.HasCurrent ? EngineHost.Current.Scene.FindRoot(ModelCameraName) : null;
        ModelCamera = node?.GetComponent<Camera>();
        ModelCamera?.Node.SetActive(false);
    }

    public void HideModelCamera()
    {
        if (ModelCamera is null)
        {
            return;
        }

        ModelCamera.TargetTexture = null;
        ModelCamera.Node.SetActive(false);
        ModelCamera.Node.Position = Vector3.Zero;
    }
}
