/*
 * Builds, shortens and clears the chain of body segments between a snake's head and its tail.
 * SnakeBodyList runs from the segment behind the head to the last one, and a new segment follows
 * the one before it. bodyColorIndex selects the colour of the next segment, which the tail takes
 * on after each change; CreateBody steps it forward and ChangeBodyLength steps it back.
 * SetColorList must come before ShowInitHeadAndTail, which reads the colours and restarts the
 * index. Segments are borrowed from the pool and return to it through ClearOneBody or
 * ClearAllBody.
 */
using System.Globalization;
using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

public abstract partial class BaseCharacterEntity
{
    public const string MissingBodySpriteMessage = "对应的蛇身图片没有获取到：";

    /// <summary>Every segment at this multiple of the list size carries a trigger.</summary>
    public const int HittableSegmentStep = 4;

    /// <summary>Head and tail pictures from the colours (none where the skin brings its own), then the tail on the head.</summary>
    public void ShowInitHeadAndTail(bool head, bool tail)
    {
        hasHeadExpression = head;
        hasTailExpression = tail;
        bodyColorIndex = 0;
        int c = m_ColorList.Count;
        if (head)
        {
            mHeadSprite = null;
        }
        else
        {
            mHeadSprite = c > 0 ? PlayerService.Instance.GetBodySprite(m_ColorList[0]) : null;
            // A head drawn from the list uses up colour 0, so the first segment starts at the next
            // one. A head that the skin brings itself leaves the index at 0.
            NextColorIndex();
        }

        m_SnakeData.HeadSprite.Sprite = mHeadSprite;
        // The tail takes the colour that follows the whole body. With 3 colours, a head drawn from
        // the list and a body length of 5, that is (1 + 5) % 3 = 0, the first colour again.
        int tailColor = c > 0 ? m_ColorList[(bodyColorIndex + GetBodyLength()) % c] : 0;
        mTailSprite = tail || c == 0 ? null : PlayerService.Instance.GetBodySprite(tailColor);
        m_SnakeData.TailSprite.Sprite = mTailSprite;
        m_SnakeData.SnakeTail.SetSnakeTailData(m_SnakeData.SnakeHead, this, tailColor, RunTimeRotation);
        ChangeBrightness();
    }

    /// <summary>
    /// Only the target is set here; no segment is created by this call.
    /// </summary>
    public void ShowInitBody() => TargetLength = Tuning.PlayerSnakeInitLength;

    public void SetColorList(List<int> list)
    {
        // The colours are copied, so later changes to the caller's list have no effect. Passing
        // m_ColorList itself would empty it before the copy.
        m_ColorList.Clear();
        m_ColorList.AddRange(list);
    }

    /// <summary>
    /// Wraps to 0 after the last colour, and stays at 0 for an empty list.
    /// </summary>
    public void NextColorIndex() => bodyColorIndex = bodyColorIndex + 1 >= m_ColorList.Count ? 0 : bodyColorIndex + 1;

    /// <summary>
    /// Wraps from 0 to the last colour; Math.Max keeps an empty list at 0 instead of -1.
    /// </summary>
    public void PreviousColorIndex() =>
        bodyColorIndex = bodyColorIndex - 1 < 0 ? Math.Max(0, m_ColorList.Count - 1) : bodyColorIndex - 1;

    private string _segmentNamePrefix = string.Empty;
    private int _segmentNameId;

    /// <summary>"Body_" + the entity id + "_": the start of every segment's name, made once per life.</summary>
    public string SegmentNamePrefix
    {
        get
        {
            // The cached text is tied to the id it was built from, so an object reused under
            // another id builds a new one.
            if (_segmentNamePrefix.Length == 0 || _segmentNameId != Id)
            {
                _segmentNameId = Id;
                _segmentNamePrefix = string.Concat("Body_", Id.ToString(CultureInfo.InvariantCulture), "_");
            }

            return _segmentNamePrefix;
        }
    }

    /// <summary>Adds one segment behind the last, where the tail stands; the tail moves behind it.</summary>
    public void CreateBody()
    {
        CreatedLength++;
        var segment = GameEntry.Pool?.CreateSnakeBodyEntity(Id);
        if (segment is null || segment.Node.IsDestroyed)
        {
            return;
        }

        var list = m_SnakeData.SnakeBodyList;
        list.Add(segment);
        var head = m_SnakeData.SnakeHead;
        // The new segment is already in the list, so its leader is the second from the end, or the
        // head when it is the only one.
        Node pBody = list.Count == 1 ? head : list[^2].Node;
        var rotation = list.Count == 1 ? RunTimeRotation : list[^2].RunTimeRotation;
        var tail = m_SnakeData.SnakeTail;
        float current = tail.nextStep;
        // The tail's step is handed to the segment as its current value and also decides the next.
        // With a step of 5 and a maximum of 10, a tail at 0 gives 5, one at 5 gives 0 and one at
        // 10 gives 5.
        float next = tail.nextStep <= 0f ? Tuning.SnakeWalkScaleStepTimes : 0f;
        if (tail.nextStep >= Tuning.SnakeWalkMaxScaleTimes)
        {
            next = tail.nextStep - Tuning.SnakeWalkScaleStepTimes;
        }

        PlaceSegment(segment, pBody, rotation, current, next, list.Count);
        NextColorIndex();
        segment.BodySprite.SortingOrder = OrderValue;
        OrderValue--;
        if (bodyColorIndex < m_ColorList.Count)
        {
            // With a single colour the tail's picture cannot change, and a tail brought by the
            // skin must not be covered.
            if (m_ColorList.Count > 1 && !hasTailExpression)
            {
                mTailSprite = PlayerService.Instance.GetBodySprite(m_ColorList[bodyColorIndex]);
                m_SnakeData.TailSprite.Sprite = mTailSprite;
            }

            tail.SetSnakeTailData(segment.Node, this, ColorAt(bodyColorIndex), rotation);
        }

        // Segments 4, 8, 12 and so on get true. The others are explicitly set to false, since a
        // pooled segment may come from another place in a chain.
        segment.SetHittable(list.Count % HittableSegmentStep == 0);
    }

    private void PlaceSegment(SnakeBodyEntity segment, Node pBody, Quaternion rotation, float current, float next,
        int size)
    {
        // CreatedLength already counts this segment, so the animation is requested for one
        // position in the chain, and only while the shield is on.
        bool showAnim = CreatedLength == Tuning.InvincibleAnimBodyIndex && m_Invincible;
        Sprite? sprite = bodyColorIndex < m_ColorList.Count ? PlayerService.Instance.GetBodySprite(m_ColorList[bodyColorIndex]) : null;
        if (sprite is null)
        {
            // A pooled segment must never keep its former owner and leader: it is placed without a picture.
            ZFDebug.LogError(MissingBodySpriteMessage + ColorAt(bodyColorIndex).ToString(CultureInfo.InvariantCulture));
            segment.InitSnakeBody(pBody, this, null, rotation, current, next, mBodyBlock, showAnim, size);
            return;
        }

        // The block is filled before InitSnakeBody because it is passed along with the segment.
        mBodyBlock.SetTexture(MaterialBlock.MainTex, sprite.Texture);
        segment.InitSnakeBody(pBody, this, sprite, rotation, current, next, mBodyBlock, showAnim, size);
    }

    private int ColorAt(int index) => index < m_ColorList.Count ? m_ColorList[index] : 0;

    /// <summary>Makes the chain <paramref name="n"/> segments long: longer grows over the next steps, shorter at once.</summary>
    public void ChangeBodyLength(int n)
    {
        var list = m_SnakeData.SnakeBodyList;
        TargetLength = n;
        var tail = m_SnakeData.SnakeTail;
        // The second condition ends the loop for a negative n, which an empty list would still
        // exceed.
        while (list.Count > n && list.Count > 0)
        {
            CreatedLength--;
            PreviousColorIndex();
            // The tail moves to the last segment's place and is tied to the one before it, or to
            // the head. This needs both still in the list, so ClearOneBody comes afterwards. Going
            // from 6 segments to 4 leaves the tail where the fifth was, behind the fourth.
            tail.Node.Position = list[^1].Node.LocalPosition;
            if (m_ColorList.Count > 1 && !hasTailExpression)
            {
                mTailSprite = PlayerService.Instance.GetBodySprite(m_ColorList[bodyColorIndex]);
                m_SnakeData.TailSprite.Sprite = mTailSprite;
            }

            var leader = list.Count >= 2 ? list[^2] : null;
            tail.SetSnakeTailData(leader?.Node ?? m_SnakeData.SnakeHead, this, ColorAt(bodyColorIndex),
                leader?.RunTimeRotation ?? RunTimeRotation);
            ClearOneBody();
            ChangeBrightness();
        }
    }

    /// <summary>
    /// Does not touch the tail, the colour index or CreatedLength; the caller has to adjust those
    /// first, as ChangeBodyLength does.
    /// </summary>
    public void ClearOneBody()
    {
        var list = m_SnakeData.SnakeBodyList;
        if (list.Count == 0)
        {
            return;
        }

        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        GameEntry.Pool?.HideSnakeBody(last);
    }

    /// <summary>
    /// Gives every segment back to the pool. With <paramref name="isPos"/> it first samples positions for the
    /// death drop: every segment of the biggest snakes, every 2nd, 3rd or 4th of smaller ones.
    /// </summary>
    public void ClearAllBody(bool isPos)
    {
        snakeScale = M_Scale / BaseScale;
        // Halves round to the even number, so 2.5 gives 2 and 3.5 gives 4. HideMyBody reads
        // foodCount after this call and passes it on with the positions.
        foodCount = (int)MathF.Round(snakeScale, MidpointRounding.ToEven);
        var list = m_SnakeData.SnakeBodyList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var segment = list[i];
            if (segment is null || segment.Node.IsDestroyed)
            {
                continue;
            }

            if (isPos && IsSampled(foodCount, i))
            {
                // Positions are added to what mBodyPos already holds, so HideMyBody empties it
                // first. Each is read before the segment goes back to the pool.
                mBodyPos.Add(segment.Node.LocalPosition);
            }

            GameEntry.Pool?.HideSnakeBody(segment);
        }

        list.Clear();
    }

    /// <summary>
    /// With a count of 2 and 10 segments, indices 9, 6, 3 and 0 are kept. Index 0, right behind the
    /// head, is kept for every count.
    /// </summary>
    private static bool IsSampled(int foodCount, int i) => foodCount switch
    {
        3 => i % 2 == 0,
        2 => i % 3 == 0,
        1 => i % 4 == 0,
        _ => true,
    };
}
