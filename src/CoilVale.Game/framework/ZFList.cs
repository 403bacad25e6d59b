namespace CoilVale.Game.Framework;

/// <summary>A list model; its row id is always 0.</summary>
public class ZFList<K> : ZFModelBase
{
    public List<K> mValue = [];

    public override int Id => 0;

    public void addData(K item) => mValue.Add(item);

    public int size() => mValue.Count;
}
