/*
 * Checks sprites that are bound by atlas and sprite name and filled in once the atlas arrives.
 * LateBoundSprite raises a request through LateBoundAtlases, and PendingHandler keeps the callback
 * so that a test decides when, and with which atlas, to answer. The tests cover one request per
 * binding, answers that come too late, and a missing handler or sprite. Requests are stored in the
 * order they were raised, so a test can pick one by index.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Rendering;

public sealed class LateBoundAtlasTests
{
    /// <summary>A handler that holds every request until the test answers it, as a loading atlas would.</summary>
    private sealed class PendingHandler
    {
        public List<(string Atlas, Action<SpriteAtlas> Callback)> Requests { get; } = [];

        public void Handle(string atlasName, Action<SpriteAtlas> callback) => Requests.Add((atlasName, callback));

        public void AnswerAll(SpriteAtlas atlas)
        {
            // Iterates over a copy, because a callback that raises a new request would change the
            // list during the loop.
            foreach (var (_, callback) in Requests.ToArray())
            {
                callback(atlas);
            }
        }
    }

    /// <summary>
    /// Lays the sprites side by side in 8 px columns of a 64 px texture, so at most eight fit. The
    /// texture has no pixels, since only names and references matter here.
    /// </summary>
    private static SpriteAtlas Atlas(string name, params string[] sprites)
    {
        var texture = new Texture2D(64, 64, null, name);
        var dict = new Dictionary<string, Sprite>();
        for (int i = 0; i < sprites.Length; i++)
        {
            dict[sprites[i]] = new Sprite(texture, new RectI(i * 8, 0, 8, 8 + i), new Vector2(0.5f, 0.5f), sprites[i]);
        }

        return new SpriteAtlas(name, texture, dict);
    }

    [Fact]
    public void An_enabled_sprite_asks_for_its_atlas_once_and_takes_its_sprite_from_the_answer()
    {
        using var t = new TestHost();
        var handler = new PendingHandler();
        LateBoundAtlases.AtlasRequested += handler.Handle;
        var world = new Node("Pickup", t.Host.Scene);
        var renderer = world.AddComponent<SpriteRenderer>();
        var worldBinding = world.AddComponent<LateBoundSprite>();
        worldBinding.Set("Food_Fruit", "apple");
        var panel = new Node("Icon", t.Host.Scene);
        var image = panel.AddComponent<Image>();
        panel.AddComponent<LateBoundSprite>().Set("Food_Fruit", "pear");
        // Switching off and on while the request is still open must not raise a second one. The
        // two requests counted below are one for each binding.
        world.SetActive(false);
        world.SetActive(true);

        Assert.Equal(["Food_Fruit", "Food_Fruit"], handler.Requests.Select(r => r.Atlas));
        Assert.Null(renderer.Sprite);

        // Both callbacks receive the same atlas, yet each binding takes its own sprite, one for a
        // SpriteRenderer and one for an Image.
        handler.AnswerAll(Atlas("Food_Fruit", "apple", "pear"));

        Assert.Equal(("apple", "pear"), (renderer.Sprite?.Name, image.Sprite?.Name));
        Assert.True(worldBinding.IsBound);
        // Once bound, enabling again must not ask either, so the count stays at two.
        world.SetActive(false);
        world.SetActive(true);
        Assert.Equal(2, handler.Requests.Count);
    }

    [Fact]
    public void A_late_answer_for_a_replaced_or_destroyed_sprite_changes_nothing()
    {
        using var t = new TestHost();
        var handler = new PendingHandler();
        LateBoundAtlases.AtlasRequested += handler.Handle;
        var node = new Node("Pickup", t.Host.Scene);
        var renderer = node.AddComponent<SpriteRenderer>();
        var binding = node.AddComponent<LateBoundSprite>();
        binding.Set("Food_Fruit", "apple");
        // Kept from before the second Set: request 0 is the replaced one, 1 the current one and 2
        // that of the destroyed node.
        var stale = handler.Requests[0].Callback;
        binding.Set("Food_Cake", "tart");
        var gone = new Node("Gone", t.Host.Scene);
        gone.AddComponent<SpriteRenderer>();
        gone.AddComponent<LateBoundSprite>().Set("Food_Cake", "tart");
        var orphan = handler.Requests[2].Callback;
        gone.Destroy();
        // Lets a frame pass after the destruction before the late answers arrive.
        t.Steps(1);

        // This atlas does contain "apple", so only the fact that the binding has moved on to
        // "tart" can keep the renderer empty.
        stale(Atlas("Food_Fruit", "apple"));
        Assert.Null(renderer.Sprite);
        orphan(Atlas("Food_Cake", "tart"));
        // The current request must still work after the two outdated answers.
        handler.Requests[1].Callback(Atlas("Food_Cake", "tart"));

        Assert.Equal("tart", renderer.Sprite?.Name);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Without_a_handler_or_without_the_sprite_it_warns_and_stays_empty_and_asks_again_once_a_handler_exists()
    {
        using var t = new TestHost();
        var warnings = new List<string>();
        Action<LogEntry> collect = e =>
        {
            if (e.Level == LogLevel.Warning)
            {
                warnings.Add(e.Message);
            }
        };
        Log.Logged += collect;
        try
        {
            var node = new Node("Pickup", t.Host.Scene);
            var renderer = node.AddComponent<SpriteRenderer>();
            var binding = node.AddComponent<LateBoundSprite>();
            binding.Set("Prop", "magnet");
            Assert.Contains(warnings, w => w.Contains("no handler", StringComparison.Ordinal));

            var handler = new PendingHandler();
            LateBoundAtlases.AtlasRequested += handler.Handle;
            // Added after the working handler: its exception must be logged, and the request
            // already held by the first handler must remain answerable.
            LateBoundAtlases.AtlasRequested += (_, _) => throw new InvalidOperationException("broken handler");
            // The binding asked when no handler existed, so enabling it again has to raise a new
            // request.
            node.SetActive(false);
            node.SetActive(true);
            // The atlas arrives but lacks "magnet", which must give a warning and leave the
            // binding unbound.
            handler.AnswerAll(Atlas("Prop", "speed"));

            Assert.Null(renderer.Sprite);
            Assert.False(binding.IsBound);
            Assert.Contains(warnings, w => w.Contains("no sprite 'magnet'", StringComparison.Ordinal));
            Assert.Contains(t.Errors, e => e.Message.Contains("broken handler", StringComparison.Ordinal));
        }
        finally
        {
            // The event is static and outlives the test, so the collector is removed even when an
            // assertion fails.
            Log.Logged -= collect;
        }
    }
}
