namespace CoilVale.Game.Framework;

/// <summary>A record that can save itself.</summary>
public interface IData
{
    void Save();
}
