/*
 * Fetches a snake's face and tail expressions and switches the face between states.
 * LoadFaceAndTail stores expressionId before it asks ExpressionDao for both items, because the
 * callbacks compare each arriving item with that id. An accepted item is held in
 * lastHeadExpression or lastTailExpression until it is replaced or given back with Unspawn.
 * PlayExpressionByType passes state changes to the face held at that moment.
 */
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

public abstract partial class BaseCharacterEntity
{
    public const int KillSoundId = 107;
    public const int KillingSpreeSoundId = 100;
    public const int DeathSoundId = 106;

    /// <summary>Milliseconds the device buzzes at the player's kill.</summary>
    public const long KillVibrateMilliseconds = 100;

    private Action<ExpressionItem>? _onFaceLoaded;
    private Action<ExpressionItem>? _onTailLoaded;

    public void LoadFaceAndTail(int id, ExpressionType type)
    {
        expressionId = id;
        LoadFace(type);
        LoadTail();
    }

    /// <summary>Asks for the face; when it arrives it replaces the previous one.</summary>
    public void LoadFace(ExpressionType type)
    {
        // The delegate is created once and reused, so repeated loads do not allocate a new one.
        _onFaceLoaded ??= OnFaceLoaded;
        ExpressionDao.Instance.GetFaceByExpressionIdNew(tfHeadExpression, expressionId, SpineType.Face, type,
            _onFaceLoaded);
    }

    public void LoadTail()
    {
        // Unlike the face, the old tail goes back at once, so the snake has no tail expression
        // until the new one arrives.
        UnspawnLastTailExpression();
        _onTailLoaded ??= OnTailLoaded;
        ExpressionDao.Instance.GetFaceByExpressionIdNew(tfTailExpression, expressionId, SpineType.Tail,
            ExpressionType.NormalExpression, _onTailLoaded);
    }

    private void OnFaceLoaded(ExpressionItem item)
    {
        // A face that arrives for a snake already gone or wearing another face goes straight back.
        if (!Available || item.Data.Id != expressionId)
        {
            item.Unspawn();
            return;
        }

        // The old face is returned before the field is overwritten; afterwards nothing here would
        // refer to it and it could not be given back.
        UnspawnLastHeadExpression();
        lastHeadExpression = item;
        ChangeHead();
        ChangeHead1();
    }

    private void OnTailLoaded(ExpressionItem item)
    {
        if (!Available || item.Data.Id != expressionId)
        {
            item.Unspawn();
            return;
        }

        // LoadTail has already cleared the field, but two requests for the same id can both arrive
        // and pass the check. The first item is then returned here.
        UnspawnLastTailExpression();
        lastTailExpression = item;
        ChangeTail();
        ChangeTail1();
    }

    public void UnspawnLastHeadExpression()
    {
        lastHeadExpression?.Unspawn();
        // Clearing the field keeps a second call from returning the same item twice.
        lastHeadExpression = null;
    }

    public void UnspawnLastTailExpression()
    {
        lastTailExpression?.Unspawn();
        lastTailExpression = null;
    }

    /// <summary>
    /// Changes the face alone: unlike PlayExpressionByType it neither checks for death, nor records
    /// currentExpression, nor plays sounds. Without a loaded face it does nothing.
    /// </summary>
    public void ChangeExpressionType(ExpressionSceneType type) => lastHeadExpression?.ChangeExpressionType(type, null);

    public void ChangeExpressionType(ExpressionType type) => lastHeadExpression?.ChangeExpressionType(type);

    /// <summary>
    /// Asks the face for a state; the player's snake also buzzes and plays the kill, spree and death sounds. A
    /// dead snake takes only the death face.
    /// </summary>
    public virtual void PlayExpressionByType(ExpressionSceneType expressionSceneType, bool playAnim, Action? OnComplete,
        bool force)
    {
        // Dead sets m_Dead before it asks for the death face, so that state has to pass. Returning
        // here also keeps a late kill from buzzing or sounding for a dead player.
        if (m_Dead && expressionSceneType != ExpressionSceneType.Dead)
        {
            return;
        }

        // Recorded even when no face is loaded, in which case the call at the end has no effect.
        currentExpression = expressionSceneType;
        if (Id == PlayerService.Instance.PlayerEntityID)
        {
            switch (expressionSceneType)
            {
                case ExpressionSceneType.Kill:
                    GameEntry.Platform?.Vibrate((int)KillVibrateMilliseconds);
                    GameEntry.Sound.PlaySoundById(KillSoundId);
                    break;
                case ExpressionSceneType.KillingSpree:
                    GameEntry.Sound.PlaySoundById(KillingSpreeSoundId);
                    break;
                case ExpressionSceneType.Dead:
                    GameEntry.Sound.PlaySoundById(DeathSoundId);
                    break;
            }
        }

        lastHeadExpression?.ChangeExpressionType(expressionSceneType, null);
    }
}
