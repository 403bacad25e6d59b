namespace CoilVale.Engine.Scene;

/// <summary>A component told when its node gains, loses, reorders, shows or hides children (layout groups use it).</summary>
public interface IChildrenChangedListener
{
    void OnChildrenChanged();
}
