using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

public abstract partial class BaseCharacterEntity
{
    /// <summary>Size of the spawn marker relative to the snake.</summary>
    public const float SpawnMarkerScale = 1.5f;

    /// <summary>Pushes the boost/shield brightening and the death blink into every piece of the snake.</summary>
    public void ChangeBrightness()
    {
        SetTint(mBodyBlock);
        SetTint(mHeadBlock);
        SetTint(mTailBlock);
        ChangeHead();
        ChangeHead1();
        ChangeTail();
        ChangeTail1();
        ChangeBody();
    }

    private void SetTint(MaterialBlock block)
    {
        block.SetFloat(MaterialBlock.FloatA, value);
        block.SetFloat(MaterialBlock.FloatC, hideValue);
    }

    /// <summary>The face item takes the head block.</summary>
    public void ChangeHead() => lastHeadExpression?.ChangeMaterial(mHeadBlock);

    /// <summary>The head's own bead takes the body block with its picture.</summary>
    public void ChangeHead1() => ApplyPicture(m_SnakeData.HeadSprite, mHeadSprite);

    public void ChangeTail() => lastTailExpression?.ChangeMaterial(mTailBlock);

    public void ChangeTail1() => ApplyPicture(m_SnakeData.TailSprite, mTailSprite);

    public void ChangeBody()
    {
        var list = m_SnakeData.SnakeBodyList;
        for (int i = 0; i < list.Count; i++)
        {
            list[i].SetBlock(mBodyBlock);
        }
    }

    private void ApplyPicture(SpriteRenderer renderer, Sprite? sprite)
    {
        if (sprite is not null)
        {
            mBodyBlock.SetTexture(MaterialBlock.MainTex, sprite.Texture);
        }

        renderer.SetPropertyBlock(mBodyBlock);
    }

    /// <summary>Hides the last spawn marker; with <paramref name="show"/> shows a new one under the snake.</summary>
    public void ShowSpawnEffect(bool show)
    {
        if (spawnId != 0 && GameEntry.Entity.HasEntity(spawnId))
        {
            GameEntry.Entity.HideEntity(spawnId);
        }

        if (!show)
        {
            spawnId = 0;
            return;
        }

        var data = SnakeSpawnData.Create(Node.Position, (int)(M_Scale * SpawnMarkerScale),
            Tuning.SnakeCreateBodySectionTime * TargetLength);
        spawnId = GameEntry.Entity.ShowSpawnEntity(data);
    }

    public void PlayTurnToEffect(bool play) => spineTurnTo?.SetActive(play);

    public void PlayMultiScoreEffect(bool play) => ShowEffect(mScorex5Tran, play);

    public void PlayMagnetEffect(bool play) => ShowEffect(mMagnetTran, play);

    public void ShowInvincibleAnim(bool state)
    {
        m_Invincible = state;
        mInvincibleTran.SetActive(state);
        if (!state)
        {
            // Back on the head, where the shield sits while the body is short.
            mInvincibleTran.LocalPosition = System.Numerics.Vector3.Zero;
            mInvincibleTran.LocalRotation = System.Numerics.Quaternion.Identity;
        }
    }

    public void PlaySpeedEffect(bool play)
    {
    }

    public void PlayDieEffect(bool play)
    {
    }

    private static void ShowEffect(Node effect, bool play)
    {
        effect.SetActive(play);
        if (play)
        {
            effect.GetComponentInChildren<Engine.Rendering.Particles.ParticleSystem2D>()?.Play();
        }
    }
}
