/*
 * Builds the night curtain and the content download window; LocationWindows registers both. The
 * curtain is one faded "Body" holding a backdrop, a moon and stars. The download window keeps two
 * states in the same box, "Download" with a progress bar and "NoInternet" with a retry button, and
 * starts with the second one switched off. Children are added from back to front, so the order of
 * creation is also the order of drawing.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>Templates of the transition curtain and of the content download window.</summary>
public static class TransitionTemplates
{
    /// <summary>A night curtain over the whole screen; "Body" fades in on "Open" and out on "Close".</summary>
    public static SceneObject BuildChangeNight()
    {
        var root = UiBuild.Object("ChangeNightBody");
        root.Rect().StretchToParent();
        var body = UiBuild.Object("Body", root.Transform);
        body.Rect().StretchToParent();
        // The canvas group lets backdrop, moon and stars fade as one picture, so anything that
        // should fade with them belongs under "Body" and not under the root.
        body.AddComponent<CanvasGroup>();
        var anim = body.AddComponent<Animator>();
        // State names are what the animation is started by, so renaming one breaks its callers.
        // Opening takes 0.3 and closing 0.1, so the curtain leaves three times as fast as it
        // comes.
        anim.AddState(new CodeClip("Open", CodeMotion.FadeIn, 0.3f));
        anim.AddState(new CodeClip("Close", CodeMotion.FadeOut, 0.1f));
        var back = UiBuild.Image("Back", body.Transform, Color.White, WorldSprites.Get(WorldSprites.BackdropName));
        back.RectTransform.StretchToParent();
        var moon = UiBuild.Image("Moon", body.Transform, Color.White, WorldSprites.Get(WorldSprites.CrescentName));
        moon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(260, 260));
        // Offsets from the screen's centre; adding an entry is enough to get another star, as the
        // loop runs over the array's length.
        Vector2[] stars = [new(-620, 300), new(-380, -240), new(-760, -60), new(520, 260), new(700, -200), new(300, -330), new(-180, 380)];
        for (int i = 0; i < stars.Length; i++)
        {
            // Stars reuse the moon's crescent sprite at a small size; only the alpha differs from
            // the palette's cream.
            var star = UiBuild.Image("Star" + i, body.Transform, UiPalette.Cream with { A = 0.7f }, WorldSprites.Get(WorldSprites.CrescentName));
            // The remainder is taken first, so sizes repeat as 18, 26, 34: star 4 gives 4 % 3 = 1
            // and 18 + 8 = 26.
            star.RectTransform.Place(new Vector2(0.5f, 0.5f), stars[i], new Vector2(18 + i % 3 * 8, 18 + i % 3 * 8));
        }
        return root;
    }

    public static SceneObject BuildDownloadContent()
    {
        var root = UiBuild.Object("DownloadContentBody");
        root.Rect().StretchToParent();
        var dim = UiBuild.Image("Dim", root.Transform, UiPalette.Night with { A = 0.75f });
        dim.RectTransform.StretchToParent();
        var panel = UiBuild.Image("Panel", root.Transform, Color.White, Presentation.Current.Sprites.GetSprite("Panel"));
        panel.Type = ImageType.Sliced;
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 520));

        // Same centre and size as "Panel", and so is "NoInternet" below, so switching between the
        // two states moves nothing.
        var download = UiBuild.Object("Download", root.Transform);
        download.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 520));
        Title(download.Transform, LocalizationUtility.Get("download_title"));
        var track = UiBuild.Image("Slider", download.Transform, UiPalette.PanelBottom);
        track.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(680, 48));
        var slider = track.SceneObject.AddComponent<Slider>();
        var area = UiBuild.Object("Fill Area", track.Transform);
        area.Rect().StretchToParent();
        var fill = UiBuild.Image("Fill", area.Transform, UiPalette.Gold);
        fill.RectTransform.StretchToParent();
        // The slider shows progress by resizing this rectangle, so the fill must exist before it
        // is assigned.
        slider.FillRect = fill.RectTransform;
        // The value is a fraction from 0 to 1: half of the download is 0.5, not 50.
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        // The bar only displays progress; the player must not be able to drag it.
        slider.Interactable = false;

        var failed = UiBuild.Object("NoInternet", root.Transform);
        failed.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 520));
        Title(failed.Transform, LocalizationUtility.Get("download_no_internet"));
        var retry = UiBuild.Image("ButtonTryAgain", failed.Transform, Color.White, Presentation.Current.Sprites.GetSprite("ButtonGold"));
        retry.Type = ImageType.Sliced;
        retry.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(340, 100));
        var retryButton = retry.SceneObject.AddComponent<BaseButton>();
        retryButton.clickActionType = BaseButton.ClickActionType.sendmes;
        // The click reaches the window by this name, so it has to match the handler's name; nameof
        // keeps them together when the method is renamed.
        retryButton.messName = nameof(DownloadContent.OnTryAgain);
        UiBuild.Text("Text", retry.Transform, LocalizationUtility.Get("download_try_again"), 36, UiPalette.Ink).RectTransform.StretchToParent();
        // Switched off last, once its children are built, so the window opens on the progress bar.
        failed.SetActive(false);
        // the close button draws over both panels
        var back = UiBuild.Object("back", root.Transform);
        // Repeats the panel's box so that the corner used below is the panel's corner, not the
        // screen's.
        back.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 520));
        var close = UiBuild.Image("ButtonX", back.Transform, Color.White, WindowParts.Ui("ButtonClose"));
        // Anchored to the top right corner, so negative offsets lead inwards.
        close.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(72, 72));
        var closeButton = close.SceneObject.AddComponent<BaseButton>();
        closeButton.clickActionType = BaseButton.ClickActionType.close;
        return root;
    }

    /// <summary>
    /// Gives both states a title at the same height. Its box spans 60 to 180, clear of the progress
    /// bar, whose top is at -40 + 24 = -16.
    /// </summary>
    private static void Title(Transform parent, string text)
    {
        var t = UiBuild.Text("Title", parent, text, 44, UiPalette.Cream);
        t.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(800, 120));
    }
}
