/*
 * Builds the loading window's object tree in code and returns its root. Build lays out the
 * backdrop and the logo, then adds the slider, the two start buttons and the three message panels
 * through the helpers below. The object names are a contract with Loading, which finds its widgets
 * by path, for example Body/Bottom/Container1/Slider. The buttons and panels are left switched
 * off, so at first only the picture, the title and the bar show.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>The loading window's template: a night backdrop with the crescent, the title and the progress bar.</summary>
public static class LoadingTemplate
{
    public static SceneObject Build()
    {
        var body = UiBuild.Object("LoadingBody");
        body.Rect().StretchToParent();
        var back = UiBuild.Image("Back", body.Transform, Color.White, WorldSprites.Get(WorldSprites.BackdropName));
        back.RectTransform.StretchToParent();
        // The first part of the widget paths in Loading; the returned root, LoadingBody, does not
        // appear in them.
        var inner = UiBuild.Object("Body", body.Transform);
        inner.Rect().StretchToParent();
        var moon = UiBuild.Image("Logo", inner.Transform, Color.White, WorldSprites.Get(WorldSprites.CrescentName));
        moon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 180), new Vector2(300, 300));
        var title = UiBuild.Text("Title", inner.Transform, "Crescent", 72, UiPalette.Gold);
        title.Bold = true;
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(600, 100));
        var bottom = UiBuild.Object("Bottom", inner.Transform);
        bottom.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0, 180), new Vector2(600, 160));
        var container = UiBuild.Object("Container1", bottom.Transform);
        container.Rect().StretchToParent();
        BuildSlider(container.Transform);
        StartButton(container.Transform, "Button_Login", "Sign in", new Vector2(0, -60));
        StartButton(container.Transform, "Button_Guest", "Play", new Vector2(0, 40));
        // The three panels hang on the root and not on the inner Body, because Loading looks them
        // up by their bare names.
        Panel(body.Transform, "NoInternet", "No connection");
        Panel(body.Transform, "Update", "A new version is ready");
        Panel(body.Transform, "Terms", "Terms of use");
        return body;
    }

    private static void BuildSlider(Transform parent)
    {
        var track = UiBuild.Image("Slider", parent, UiPalette.PanelBottom);
        track.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 36));
        // The component sits on the track object itself, since Loading takes the Slider from the
        // object at the end of its path.
        var slider = track.SceneObject.AddComponent<Slider>();
        var area = UiBuild.Object("Fill Area", track.Transform);
        area.Rect().StretchToParent();
        var fill = UiBuild.Image("Fill", area.Transform, UiPalette.Gold);
        fill.RectTransform.StretchToParent();
        // Ties the gold image to the slider, which needs it to show its value.
        slider.FillRect = fill.RectTransform;
        slider.MinValue = 0f;
        // With a range of 0 to 1, each step of 0.01 from Loading moves the bar by one hundredth.
        slider.MaxValue = 1f;
        // The bar only reports progress, so the player must not be able to drag it.
        slider.Interactable = false;
    }

    private static void StartButton(Transform parent, string name, string label, Vector2 at)
    {
        var holder = UiBuild.Object(name, parent);
        holder.Rect().Place(new Vector2(0.5f, 0.5f), at, new Vector2(320, 80));
        var button = UiBuild.Image("Button", holder.Transform, UiPalette.Teal);
        button.RectTransform.StretchToParent();
        UiBuild.Text("Text", button.Transform, label, 34, UiPalette.Cream).RectTransform.StretchToParent();
        // Only the inner button is switched off, while its holder stays active. Loading's paths
        // end at this inner object, so activating that one alone is enough to show the button.
        button.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Makes a centred message box of 560 x 300 with one text filling it. The CanvasGroup allows
    /// the box to be faded as a whole.
    /// </summary>
    private static void Panel(Transform parent, string name, string text)
    {
        var panel = UiBuild.Image(name, parent, UiPalette.Panel);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 300));
        panel.SceneObject.AddComponent<CanvasGroup>();
        UiBuild.Text("Text", panel.Transform, text, 36, UiPalette.Cream).RectTransform.StretchToParent();
        // Starts hidden; CheckProgress switches the Update panel on when an update is needed.
        panel.SceneObject.SetActive(false);
    }
}
