/*
 * Checks that opened forms are drawn over the full screen and in the order of their groups. A
 * small template loader turns a text file into a node with a stretched picture, the form manager
 * opens two such forms, and the rendered draw list is read back. The text in each file becomes the
 * texture name, which is how a draw item is traced to its form.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Forms;
using CoilVale.Engine.Services.Resources;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Services.Content;

public sealed class UIFormDrawingTests
{
    /// <summary>Every ".panel" template is a full-screen picture named after its file.</summary>
    private sealed class Panels : ITemplateLoader
    {
        public bool Handles(string assetName) => assetName.EndsWith(".panel", StringComparison.Ordinal);

        public NodeTemplate Load(string assetName, string text) => new Panel(assetName, text);

        /// <summary>
        /// The texture belongs to the template, so instances made from one template share it. Its
        /// 64 bytes are 4 * 4 pixels of 4 bytes.
        /// </summary>
        private sealed class Panel(string assetName, string name) : NodeTemplate(assetName)
        {
            private readonly Texture2D _texture = new(4, 4, new byte[64], name);

            public override Node Instantiate(SceneGraph scene, Node? parent, object? logic)
            {
                var root = new Node(name, parent!);
                // Stretch ties the node to the size of its parent, so the tiny texture does not
                // limit what is drawn.
                root.AddComponent<RectTransform>().Stretch();
                root.AddComponent<Image>().Sprite = Sprite.FromTexture(_texture);
                return root;
            }
        }
    }

    /// <summary>
    /// Has no behaviour; it exists because an asset needs bound logic before its form can open.
    /// </summary>
    private sealed class PlainForm : UIFormLogic
    {
    }

    [Fact]
    public void Forms_fill_the_screen_and_a_higher_group_draws_over_a_lower_one_whatever_the_opening_order()
    {
        using var t = new TestHost();
        var ui = t.Host.UI;
        t.Host.Resources.AddTemplateLoader(new Panels());
        // Writes the template, binds logic to it and returns the asset name, so that each call can
        // sit inside OpenUIForm.
        string Write(string name)
        {
            string asset = $"Assets/GameMain/ZResources/UI/{name}.panel";
            Directory.CreateDirectory(Path.Combine(t.Folder, "Assets/GameMain/ZResources/UI"));
            File.WriteAllText(Path.Combine(t.Folder, asset), name);
            ui.BindLogic<PlainForm>(asset);
            return asset;
        }

        ui.AddUIGroup("Default", 0);
        ui.AddUIGroup("Third", 3);
        // The form of the higher group opens first. Drawing in opening order would put "Home" on
        // top, so the two possible orders give different results.
        ui.OpenUIForm(Write("Popup"), "Third");
        ui.OpenUIForm(Write("Home"), "Default");
        t.Steps(1);

        var items = t.Host.Render().Items;
        Assert.Equal(2, items.Length);
        Assert.Equal("Home", items[0].Texture!.Name);
        Assert.Equal("Popup", items[1].Texture!.Name);
        // Taking the smallest and largest of the four corners makes the check independent of the
        // corner at which the quad starts.
        float minX = Math.Min(Math.Min(items[0].P0.X, items[0].P1.X), Math.Min(items[0].P2.X, items[0].P3.X));
        float maxX = Math.Max(Math.Max(items[0].P0.X, items[0].P1.X), Math.Max(items[0].P2.X, items[0].P3.X));
        float minY = Math.Min(Math.Min(items[0].P0.Y, items[0].P1.Y), Math.Min(items[0].P2.Y, items[0].P3.Y));
        float maxY = Math.Max(Math.Max(items[0].P0.Y, items[0].P1.Y), Math.Max(items[0].P2.Y, items[0].P3.Y));
        Assert.Equal((0f, 1920f, 0f, 1080f), (minX, maxX, minY, maxY));
    }
}
