/*
 * Builds the lists demo's canvas in code: a title and four captioned scroll lists in three
 * columns. Each list starts from Viewport, which makes a clipping panel with a content object
 * inside it; the builder then puts an item template under the content and sets up the list that
 * scrolls it. Rows, Chat and Portraits are components on their panels and are kept in properties,
 * while the queue is driven by the _queue object and configured through SetWrap. Templates and
 * their item fields are filled in before the list is added or configured.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using SalonLobbyWrapContent;

public sealed partial class ListsDemo
{
    private void BuildCanvas(SpriteRegistry sprites)
    {
        var root = new SceneObject("Canvas", new RectTransform());
        root.AddComponent<Canvas>();
        root.AddComponent<GraphicRaycaster>();
        var scaler = root.AddComponent<CanvasScaler>();
        // The positions and sizes below are in units of this 2600 x 1300 area, measured from its
        // centre, so x runs from -1300 to 1300 and y from -650 to 650.
        scaler.ReferenceResolution = new Vector2(2600, 1300);
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        var panel = sprites.GetSprite("lists_panel");
        var face = sprites.GetSprite("lists_face");

        var title = UiBuild.Text("Title", root.Transform, "Scroll lists: drag them with the mouse", 64, Ink);
        title.SceneObject.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 590), new Vector2(2400, 90));

        Caption(root.Transform, "10,000 recycled rows", new Vector2(-860, 500));
        // The columns span x -1220 to -500, -410 to 410 and 500 to 1220, which leaves 90 units
        // between them. Widening one means moving its neighbours.
        Rows = BuildRows(root.Transform, panel, new Vector2(-860, -60), new Vector2(720, 1000));

        Caption(root.Transform, "Seance chat", new Vector2(0, 500));
        Chat = BuildChat(root.Transform, panel, new Vector2(0, -60), new Vector2(820, 1000));

        Caption(root.Transform, "Portraits", new Vector2(860, 500));
        Portraits = BuildPortraits(root.Transform, panel, face, new Vector2(860, 250), new Vector2(720, 360));

        Caption(root.Transform, "Waiting clients", new Vector2(860, -40));
        BuildQueue(root.Transform, panel, face, new Vector2(860, -300), new Vector2(720, 360));
    }

    private static void Caption(Transform parent, string text, Vector2 at)
    {
        var label = UiBuild.Text("Caption", parent, text, 44, Ink);
        label.SceneObject.Rect().Place(new Vector2(0.5f, 0.5f), at, new Vector2(720, 60));
    }

    /// <summary>The viewport: a panel that takes the pointer and clips its content, the content sized to it.</summary>
    private static (SceneObject Front, SceneObject Content) Viewport(Transform parent, string name, Sprite panel, Vector2 at, Vector2 size)
    {
        var front = UiBuild.Object(name, parent);
        front.Rect().Place(new Vector2(0.5f, 0.5f), at, size);
        front.AddComponent(new Image { Sprite = panel, Type = ImageType.Sliced, Color = Panel });
        front.AddComponent<RectMask>();
        var content = UiBuild.Object("Content", front.Transform);
        content.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return (front, content);
    }

    private static DemoRows BuildRows(Transform parent, Sprite panel, Vector2 at, Vector2 size)
    {
        var (front, content) = Viewport(parent, "Rows", panel, at, size);
        // The row is left active under the content and, unlike the chat's line, isn't handed to
        // the list through a field here.
        var row = UiBuild.Object("Row", content.Transform);
        // Drawn 10 units shorter than RowHeight, so rows spaced RowHeight apart show a gap between
        // them.
        row.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.X - 40, DemoRows.RowHeight - 10));
        var back = row.AddComponent(new Image { Sprite = panel, Type = ImageType.Sliced, Color = RowEven });
        var label = UiBuild.Text("Label", row.Transform, "", 40, Ink, TextAnchor.MiddleLeft);
        // For a 720 wide panel the row is 680 and the label 620, which keeps the text 30 units in
        // from each end.
        label.SceneObject.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.X - 100, DemoRows.RowHeight - 10));
        var item = row.AddComponent<DemoRowItem>();
        item.back = back;
        item.label = label;
        var rows = front.AddComponent<DemoRows>();
        rows.wrapDirection = Kit.WrapContent.Direction.top;
        return rows;
    }

    private static DemoChat BuildChat(Transform parent, Sprite panel, Vector2 at, Vector2 size)
    {
        var (front, content) = Viewport(parent, "Chat", panel, at, size);
        var line = UiBuild.Object("Line", content.Transform);
        line.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.X, 104));
        // The bubble is 620 wide in an 820 wide line, which leaves 100 units on each side for
        // moving it sideways; its height of 90 in 104 separates neighbouring lines.
        var bubble = UiBuild.Image("Bubble", line.Transform, ClientBubble, panel);
        bubble.Type = ImageType.Sliced;
        bubble.SceneObject.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, 90));
        var label = UiBuild.Text("Label", bubble.Transform, "", 32, Ink, TextAnchor.MiddleLeft);
        // Stretched first, then inset from the bubble's edges by 24 and 6 units, leaving 572 x 78
        // for the text. The text follows the bubble if that is resized.
        label.SceneObject.Rect().StretchToParent();
        label.SceneObject.Rect().OffsetMin = new Vector2(24, 6);
        label.SceneObject.Rect().OffsetMax = new Vector2(-24, -6);
        var item = line.AddComponent<DemoChatItem>();
        item.bubble = bubble;
        item.label = label;
        // The template is switched off so that it doesn't appear as an empty line; the list
        // receives it below as itemGo.
        line.SetActive(false);

        // The bar hangs from the panel rather than the content, so it stays in place while the
        // lines scroll. It sits 18 units inside the right edge and is 60 units shorter than the
        // panel.
        var bar = UiBuild.Object("Bar", front.Transform);
        bar.Rect().Place(new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(12, size.Y - 60));
        var thumb = UiBuild.Image("full", bar.Transform, new Color(0.9f, 0.8f, 1f, 0.8f), panel);
        thumb.SceneObject.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(12, 80));

        var chat = front.AddComponent<DemoChat>();
        chat.wrapDirection = SalonWrapContent.Direction.bottom;
        chat.itemGo = line;
        chat.scrollBarGo = bar;
        return chat;
    }

    /// <summary>
    /// Builds the item shared by the portrait strip and the queue. The disc's side is the width
    /// less 30, and the name's position is derived from it: at width 170 the disc is 140, covering
    /// y -40 to 100, and the name is centred at -80, just below it.
    /// </summary>
    private static SceneObject Portrait(Transform parent, Sprite face, float width, float height)
    {
        var p = UiBuild.Object("Portrait", parent);
        p.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height));
        var disc = UiBuild.Image("Face", p.Transform, Color.White, face);
        disc.SceneObject.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(width - 30, width - 30));
        var name = UiBuild.Text("Name", p.Transform, "", 30, Ink);
        name.SceneObject.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -(width - 30) / 2 - 10), new Vector2(width, 44));
        var item = p.AddComponent<DemoPortraitItem>();
        item.face = disc;
        item.label = name;
        return p;
    }

    private static DemoPortraits BuildPortraits(Transform parent, Sprite panel, Sprite face, Vector2 at, Vector2 size)
    {
        var (front, content) = Viewport(parent, "Portraits", panel, at, size);
        // Made for its place under the content only; the returned object isn't used, and it stays
        // active.
        Portrait(content.Transform, face, DemoPortraits.Width, size.Y - 40);
        var strip = front.AddComponent<DemoPortraits>();
        strip.wrapDirection = Kit.WrapContent.Direction.left;
        strip.lasticDelta = 160;
        return strip;
    }

    private void BuildQueue(Transform parent, Sprite panel, Sprite face, Vector2 at, Vector2 size)
    {
        // Only the content is needed here, as no list component is added to the panel.
        var (_, content) = Viewport(parent, "Queue", panel, at, size);
        var template = Portrait(content.Transform, face, 170, size.Y - 40);
        // Hidden before SetWrap receives it as the template, so it doesn't show as a nameless
        // portrait.
        template.SetActive(false);
        // The queue works along x, so content_size is the panel's width. With 720 units and items
        // of 170, four portraits fit whole and a fifth in part. getItemSize returns the same 170
        // the template was built with; change both together, or the spacing no longer matches the
        // portraits.
        _queue.SetWrap(new ChildSystemConfig<DemoClient>
        {
            content_size = size.X,
            item_offset = 0,
            item_go = template,
            getItemSize = _ => 170,
        });
    }
}
