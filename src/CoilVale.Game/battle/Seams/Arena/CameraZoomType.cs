// Stand-in: the arena side of the battle (battle/State, Roster, Arena, Camera) owns this type; it goes when that code is merged.
namespace CoilVale.Game.Battle;

public enum CameraZoomType
{
    Large = 0,
    Normal = 1,
}
