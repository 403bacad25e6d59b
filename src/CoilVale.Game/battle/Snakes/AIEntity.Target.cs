/*
 * Chooses what an opponent steers toward and writes the result to moveDirection. ChooseTarget
 * first handles dodging and straying too far, then lets SearchFood scan tfFoods for a target.
 * NearestDroppedFood may replace that target for a racer. SearchFood leaves indices into tfFoods
 * in m_FoodIndexFromPlayerList, so tfFoods must not change between the two calls.
 */
using System.Numerics;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

public sealed partial class AIEntity
{
    /// <summary>
    /// Heads for the most valuable pickup in reach: any skill pickup first, else the richest food; a racer
    /// (<c>IsSpeedup</c> 1) boosts for the nearest food of a dead snake instead. With nothing to eat and far from
    /// the view, it heads back toward the camera.
    /// </summary>
    private void ChooseTarget(Vector3 headPos)
    {
        // While dodging, the food target is dropped but moveDirection is left as it was.
        if (m_NeedDodge)
        {
            m_RuntimeFoodTarget = null;
            return;
        }

        moveDirection = Vector2.Zero;
        var camera = GameEntryBase.MainCamera;
        // Without a camera the head stands in for the eye, so the distance is 0 and the snake
        // never turns back.
        var eye = camera?.Node.Position ?? headPos;
        // Both sides are squared to avoid a root: a radius of 2400 compares against 5,760,000. A
        // live target holds off the turn back.
        if (!IsLive(m_RuntimeFoodTarget) && PlaneDistanceSquared(headPos, eye) > Tuning.AIBackRadius * Tuning.AIBackRadius)
        {
            moveDirection = new Vector2(eye.X - headPos.X, eye.Y - headPos.Y);
            return;
        }

        SearchFood(eye);
        // A racer's scan can still end on map food: dropped food with factor 1 followed by map
        // food with factor 3 leaves the map food as target, and this swaps it for the nearest
        // dropped piece.
        if ((!IsLive(m_RuntimeFoodTarget)
                || (m_FindFoodFromPlayer && m_RuntimeFoodTarget!.mPropsData?.BirthType == FoodBirthType.FromMap))
            && NearestDroppedFood(headPos) is { } nearest)
        {
            m_RuntimeFoodTarget = nearest;
        }

        if (IsLive(m_RuntimeFoodTarget))
        {
            var p = m_RuntimeFoodTarget!.Node.Position;
            moveDirection = new Vector2(p.X - headPos.X, p.Y - headPos.Y);
        }
    }

    private void SearchFood(Vector3 eye)
    {
        m_RuntimeFoodScore = 0f;
        m_FindFoodFromPlayer = false;
        m_FoodIndexFromPlayerList.Clear();
        float back2 = Tuning.AIBackRadius * Tuning.AIBackRadius;
        bool racer = m_AIInfo?.IsSpeedup == 1;
        var props = PropsMgr.Instance;
        for (int i = 0; i < tfFoods.Count; i++)
        {
            m_RuntimeProp = props.GetPropsEntityByHashCode(tfFoods[i].Id);
            var prop = m_RuntimeProp;
            var data = prop?.mPropsData;
            if (prop is null || data is null || prop.IsDead() || Vector3.DistanceSquared(data.Position, eye) > back2)
            {
                continue;
            }

            if (racer && data.BirthType == FoodBirthType.FromPlayer && data.BuffType == BuffType.Food)
            {
                m_FindFoodFromPlayer = true;
                isSpeedUpMode = true;
                SpeedUpTime = 0f;
                m_FoodIndexFromPlayerList.Add(i);
                m_RuntimeFoodTarget = prop;
            }

            if (data.BuffType == BuffType.Food)
            {
                // Strictly greater, so the first of equal pieces wins and food with a factor of 0
                // is not chosen here.
                if (data.ScoreFactor > m_RuntimeFoodScore)
                {
                    m_RuntimeFoodScore = data.ScoreFactor;
                    m_RuntimeFoodTarget = prop;
                }
            }
            else if (data.BuffType == BuffType.Skill)
            {
                // The first skill pickup in list order ends the scan, however near or rich the
                // later entries are.
                m_RuntimeFoodTarget = prop;
                break;
            }
        }

        m_RuntimeProp = null;
    }

    private PropsEntity? NearestDroppedFood(Vector3 headPos)
    {
        PropsEntity? nearest = null;
        m_FoodDistance = float.MaxValue;
        var props = PropsMgr.Instance;
        for (int k = 0; k < m_FoodIndexFromPlayerList.Count; k++)
        {
            var prop = props.GetPropsEntityByHashCode(tfFoods[m_FoodIndexFromPlayerList[k]].Id);
            if (!IsLive(prop))
            {
                continue;
            }

            float d = PlaneDistanceSquared(headPos, prop!.Node.Position);
            // On equal distances the piece found first stays.
            if (d < m_FoodDistance)
            {
                m_FoodDistance = d;
                nearest = prop;
            }
        }

        return nearest;
    }

    private static bool IsLive(PropsEntity? prop) => prop is not null && prop.Available && !prop.IsDead();

    private static float PlaneDistanceSquared(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dy = a.Y - b.Y;
        return dx * dx + dy * dy;
    }
}
