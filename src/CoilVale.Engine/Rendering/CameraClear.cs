namespace CoilVale.Engine.Rendering;

public enum CameraClear
{
    /// <summary>Fill the target with the background colour first.</summary>
    SolidColor,

    /// <summary>Draw over what earlier cameras drew.</summary>
    Nothing,
}
