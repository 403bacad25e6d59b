using CoilVale.Engine.Rendering;

namespace CoilVale.Game.Screens.Home;

/// <summary>The locked skin of the unlock offer: its parts grey out from the head as far as the unlock has to go.</summary>
public sealed class UnlockSnakeEntity : UISnakeEntity
{
    public const float GreyLevel = 0.45f;

    private static readonly Color Grey = new(GreyLevel, GreyLevel, GreyLevel, 1f);

    public bool changeColor;
    public float slider;

    /// <summary>The unlock progress, 0 to 1: the first ceil((1 - p) (n - 1)) parts are grey.</summary>
    public void ChangeColor(float progress)
    {
        slider = progress;
        changeColor = true;
        Tint();
    }

    protected override void OnHeadLoaded() => Tint();

    private void Tint()
    {
        if (!changeColor)
        {
            return;
        }

        int n = bodyList.Count;
        int grey = (int)MathF.Ceiling((1f - slider) * (n - 1));
        for (int i = 0; i < n; i++)
        {
            bodyList[i].Color = i < grey ? Grey : Color.White;
        }

        if (mHeadItem?.mSkeleton is { } face)
        {
            face.Play(CoilVale.Game.Battle.ExpressionItem.IdleClip, loop: true);
            face.Tint = grey > 0 ? Grey : Color.White;
        }
    }
}
