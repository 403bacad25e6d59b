using CoilVale.Game.Screens.Home;
using CoilVale.Game.Shell;

namespace CoilVale.Harness.Gallery;

/// <summary>The home and social screens in their notable states.</summary>
internal static class HomeGallery
{
    public static IEnumerable<GalleryState> States()
    {
        yield return new("HomeForm", _ => { });
        yield return new("HomeForm.Chase", c => c.Hold(new System.Numerics.Vector2(1500, 700), 1.6));
        yield return new("HomeForm.Coin", c =>
        {
            var home = c.Form<HomeForm>(UIFormId.HomeForm);
            c.WaitUntil(() => home.IsCoinShown, 25, "the home coin");
            c.Wait(0.6);
        });
        yield return new("HomeForm.ColumnClosed", c =>
        {
            var home = c.Form<HomeForm>(UIFormId.HomeForm);
            c.Click(home, "Contain/RightBtnNode/Button_More");
            c.Wait(0.5);
        });
    }
}
