namespace CoilVale.Game.Framework;

/// <summary>A list value: JSON {"mValue": [...]}</summary>
public class ZFArray<T> : ZFValue
{
    public List<T>? mValue = [];

    public int Count => mValue?.Count ?? 0;

    public T Item(int index) => mValue![index];
}
