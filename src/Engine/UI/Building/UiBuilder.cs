using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.UI;

/// <summary>
/// Makes skinned UI objects for layout builders. Each call creates one object (with its parts) under the
/// parent and returns its main component; place it with <c>.Rect.Place(...)</c> or <c>.Rect.Stretch()</c>.
/// </summary>
public static class UiBuilder
{
    /// <summary>A root canvas over the whole reference screen.</summary>
    public static Canvas Canvas(string name, int sortOrder = CanvasOrder.Pages, Transform? parent = null)
    {
        var canvas = new SceneObject(name, parent).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.OverrideSorting = parent is not null;
        return canvas;
    }

    /// <summary>An empty rectangle, for grouping and anchoring.</summary>
    public static UiRect Node(Transform parent, string name) => new SceneObject(name, parent).AddComponent<UiRect>();

    public static Image Image(Transform parent, string name, Sprite? sprite = null, Color? color = null)
    {
        var image = new SceneObject(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        if (sprite is { IsNineSlice: true })
        {
            image.Type = ImageType.Sliced;
        }
        return image;
    }

    /// <summary>A rounded, outlined panel in the panel colour with a soft drop shadow.</summary>
    public static Image Panel(Transform parent, string name, Color? color = null, bool shadow = true)
    {
        var panel = Image(parent, name, UiSkinSprites.Panel, color ?? UiSkin.Panel);
        if (shadow)
        {
            var drop = panel.AddComponent<Shadow>();
            drop.Sprite = UiSkinSprites.SoftShadow;
            drop.EffectColor = UiSkin.ShadowColor;
            drop.EffectDistance = new Vector2(0f, 10f);
            drop.Spread = 14f;
        }
        return panel;
    }

    /// <summary>Body text, filling its parent by default.</summary>
    public static Text Text(Transform parent, string name, string value, float size = UiSkin.BodySize,
        Color? color = null, Alignment alignment = Alignment.MiddleCenter, Font? font = null)
    {
        var text = new SceneObject(name, parent).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color ?? UiSkin.TextLight;
        text.Alignment = alignment;
        text.Font = font ?? UiSkin.BodyFont;
        text.Rect.Stretch();
        return text;
    }

    /// <summary>A title in the display font with the dark outline.</summary>
    public static Text Title(Transform parent, string name, string value, float size = UiSkin.TitleSize, Color? color = null)
    {
        var title = Text(parent, name, value, size, color ?? UiSkin.Accent, Alignment.MiddleCenter, UiSkin.TitleFont);
        title.AddComponent<Outline>().EffectDistance = new Vector2(3f, 3f);
        return title;
    }

    /// <summary>A lamp-coloured button (or <paramref name="face"/>) with a display-font label; the label is its child "Label".</summary>
    public static Button Button(Transform parent, string name, string label, Color? face = null)
    {
        var image = Image(parent, name, UiSkinSprites.Button);
        var button = image.AddComponent<Button>();
        var faceColor = face ?? UiSkin.Accent;
        button.Colors = UiSkin.ButtonColors(faceColor);
        image.Rect.SizeDelta = new Vector2(280f, 88f);
        Text(image.Transform, "Label", label, UiSkin.ButtonLabelSize, UiSkin.LabelOn(faceColor), font: UiSkin.TitleFont);
        return button;
    }

    /// <summary>A box with a checkmark and a label to its right.</summary>
    public static Toggle Toggle(Transform parent, string name, string label, bool isOn = false)
    {
        var root = Node(parent, name);
        root.SizeDelta = new Vector2(320f, 64f);
        var box = Image(root.Transform, "Box", UiSkinSprites.Button, UiSkin.PanelLight);
        box.Rect.Place(Alignment.MiddleLeft, Vector2.Zero, new Vector2(56f, 56f));
        var check = Image(box.Transform, "Checkmark", UiSkinSprites.Circle, UiSkin.Positive);
        check.Rect.Stretch(12f);
        check.RaycastTarget = false;
        var labelText = Text(root.Transform, "Label", label, alignment: Alignment.MiddleLeft);
        labelText.Rect.SizeDelta = new Vector2(-72f, 0f);
        labelText.Rect.AnchoredPosition = new Vector2(36f, 0f);
        var toggle = root.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A rounded track with a lamp fill and a round handle.</summary>
    public static Slider Slider(Transform parent, string name, float value = 0f)
    {
        var track = Image(parent, name, UiSkinSprites.Pill, UiSkin.PanelDeep);
        track.Rect.SizeDelta = new Vector2(420f, 32f);
        var fill = Image(track.Transform, "Fill", UiSkinSprites.Pill, UiSkin.Accent);
        fill.RaycastTarget = false;
        var handle = Image(track.Transform, "Handle", UiSkinSprites.Circle, UiSkin.TextLight);
        handle.RaycastTarget = false;
        handle.Rect.SizeDelta = new Vector2(48f, 16f);
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.TargetGraphic = handle;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A caption button that opens a list of the options below it.</summary>
    public static Dropdown Dropdown(Transform parent, string name, IEnumerable<string> options, int value = 0)
    {
        var face = Image(parent, name, UiSkinSprites.Button, UiSkin.PanelLight);
        face.Rect.SizeDelta = new Vector2(360f, 72f);
        var caption = Text(face.Transform, "Caption", "", alignment: Alignment.MiddleLeft);
        caption.Rect.Stretch(18f);
        var dropdown = face.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.SetOptions(options);
        dropdown.SetValueWithoutNotify(value);
        return dropdown;
    }

    /// <summary>
    /// A masked viewport filling its parent whose content (returned through <paramref name="content"/>) stacks its
    /// children with a layout group that grows to fit them, scrolled by drag, wheel and inertia.
    /// </summary>
    public static ScrollRect ScrollList(Transform parent, string name, out UiRect content, bool vertical = true, float spacing = 16f)
    {
        var viewport = Image(parent, name, null, Color.Transparent);
        viewport.AddComponent<RectMask>();
        var contentRect = Node(viewport.Transform, "Content");
        LinearLayoutGroup layout = vertical ? contentRect.AddComponent<VerticalLayoutGroup>() : contentRect.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.FitToContent = true;
        layout.Padding = Padding.All(spacing);
        if (vertical)
        {
            contentRect.DockTop(0f);
            layout.ControlChildWidth = true;
        }
        else
        {
            contentRect.AnchorMin = Vector2.Zero;
            contentRect.AnchorMax = new Vector2(0f, 1f);
            contentRect.Pivot = new Vector2(0f, 0.5f);
            contentRect.SizeDelta = Vector2.Zero;
            layout.ControlChildHeight = true;
        }
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = contentRect;
        scroll.Vertical = vertical;
        scroll.Horizontal = !vertical;
        content = contentRect;
        return scroll;
    }
}
