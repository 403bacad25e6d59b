/*
 * Chooses which drawing path Image.Emit takes; Simple is the default.
 */
namespace CoilVale.Engine.Canvas;

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}
