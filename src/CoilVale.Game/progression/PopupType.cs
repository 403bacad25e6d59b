namespace CoilVale.Game.Progression;

/// <summary>When a challenge's progress pops up (the TaskSystemInfo column <c>Popup</c>).</summary>
public enum PopupType
{
    Always = 1,
    OnlyComplete = 2,
    Never = 3,
}
