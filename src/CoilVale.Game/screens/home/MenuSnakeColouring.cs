using CoilVale.Game.Battle;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Screens.Home;

/// <summary>The recolouring step shared by the home snake and the wardrobe's model snake.</summary>
public static class MenuSnakeColouring
{
    /// <summary>
    /// Head, body and tail take the colours again: a skin with its own head loses the head and tail pictures
    /// and colours from colour 0, any other has the head in colour 0 and colours on from 1. The model snake
    /// also pushes head and tail into their renderers at once.
    /// </summary>
    public static void ChangeColorOrSkin(BaseCharacterEntity snake, bool ownHead, bool pushRenderers)
    {
        var colours = snake.m_ColorList;
        if (colours is null || colours.Count == 0)
        {
            return;
        }

        var player = PlayerService.Instance;
        int next;
        if (ownHead)
        {
            snake.mHeadSprite = null;
            next = 0;
        }
        else
        {
            snake.mHeadSprite = player.GetBodySprite(colours[0]);
            next = 1;
        }

        snake.m_SnakeData.HeadSprite.Sprite = snake.mHeadSprite;
        if (pushRenderers)
        {
            snake.ChangeHead();
            snake.ChangeHead1();
        }

        var body = snake.m_SnakeData.SnakeBodyList;
        for (int i = 0; i < body.Count; i++)
        {
            var sprite = player.GetBodySprite(colours[next % colours.Count]);
            body[i].mSprite = sprite;
            body[i].BodySprite.Sprite = sprite;
            next++;
        }

        snake.mTailSprite = ownHead ? null : player.GetBodySprite(colours[next % colours.Count]);
        snake.m_SnakeData.TailSprite.Sprite = snake.mTailSprite;
        if (pushRenderers)
        {
            snake.ChangeTail();
            snake.ChangeTail1();
        }

        snake.ChangeBrightness();
    }
}
