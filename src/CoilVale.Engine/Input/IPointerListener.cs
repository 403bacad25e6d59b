namespace CoilVale.Engine.Input;

/// <summary>Receives pointer and wheel events at the start of the step they arrive in (the UI event system).</summary>
public interface IPointerListener
{
    void OnPointer(in PointerInput input);

    void OnScroll(System.Numerics.Vector2 position, float delta);

    /// <summary>The mouse moved with no button held.</summary>
    void OnHover(System.Numerics.Vector2 position);
}
