/*
 * Builds a sample page under a new root canvas and returns that canvas to the caller. UiBuilder
 * attaches each widget to the transform it is given, so panels are made before their contents, and
 * sizes and positions are then set over the builder's defaults. A header, a scrolling list of
 * cards and a controls panel hang from the canvas. No callbacks are attached here, so the widgets
 * show their looks and states without driving anything else.
 */
using System.Numerics;

namespace LastBasement.Engine.UI;

/// <summary>A page showing every widget kind in the skin, for the gallery screen and screenshots.</summary>
public static class UiGallery
{
    public static Canvas Build(int sortOrder = CanvasOrder.Pages)
    {
        var canvas = UiBuilder.Canvas("Widget Gallery", sortOrder);
        var header = UiBuilder.Panel(canvas.Transform, "Header");
        header.Rect.DockTop(120f, 30f);
        UiBuilder.Title(header.Transform, "Title", "WIDGETS");

        var listPanel = UiBuilder.Panel(canvas.Transform, "List Panel");
        listPanel.Rect.Place(Alignment.UpperLeft, new Vector2(40f, -190f), new Vector2(760f, 850f));
        var list = UiBuilder.ScrollList(listPanel.Transform, "List", out var content);
        list.GetComponent<UiRect>()!.Stretch(20f);
        for (var i = 0; i < 12; i++)
        {
            var card = UiBuilder.Image(content.Transform, "Card " + i, UiSkinSprites.Panel, UiSkin.PanelLight);
            // Width stays 0 because the vertical list's layout controls child width; only the
            // height counts. Twelve cards of 120, eleven gaps of 16 and 16 of padding at both ends
            // make 1648 units, taller than the 850-unit panel, so the list has something to
            // scroll.
            card.Rect.SizeDelta = new Vector2(0f, 120f);
            var name = UiBuilder.Text(card.Transform, "Name",
                $"Survivor {i + 1} ➡ Lv <color=#8BD35A>{i + 2}</color> → <color=#E6422E>-{i}</color>", alignment: Alignment.MiddleLeft);
            name.Rect.Stretch(24f);
            // The remainder test picks i = 2, 6 and 10, shown as survivors 3, 7 and 11. The label
            // and Interactable repeat the same test, so change both together.
            var buy = UiBuilder.Button(card.Transform, "Buy", i % 4 == 2 ? "LOCKED" : "BUY");
            buy.Rect.Place(Alignment.MiddleRight, new Vector2(-20f, 0f), new Vector2(200f, 80f));
            buy.Interactable = i % 4 != 2;
        }

        var controls = UiBuilder.Panel(canvas.Transform, "Controls");
        controls.Rect.Place(Alignment.UpperRight, new Vector2(-40f, -190f), new Vector2(1040f, 850f));
        UiBuilder.Slider(controls.Transform, "Music", 0.6f).Rect.Place(Alignment.UpperLeft, new Vector2(40f, -60f), new Vector2(420f, 32f));
        UiBuilder.Toggle(controls.Transform, "Sound", "Sound", true).Rect.Place(Alignment.UpperLeft, new Vector2(40f, -130f), new Vector2(320f, 64f));
        UiBuilder.Dropdown(controls.Transform, "Language", ["English", "Deutsch", "Français"])
            .Rect.Place(Alignment.UpperLeft, new Vector2(40f, -230f), new Vector2(360f, 72f));
        var bar = UiBuilder.Image(controls.Transform, "Progress", UiSkinSprites.Pill, UiSkin.Positive);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.65f;
        bar.Rect.Place(Alignment.UpperLeft, new Vector2(40f, -340f), new Vector2(500f, 40f));
        var cooldown = UiBuilder.Image(controls.Transform, "Cooldown", null, UiSkin.Negative.WithAlpha(180));
        cooldown.Type = ImageType.Filled;
        cooldown.FillMethod = FillMethod.Radial360;
        cooldown.FillAmount = 0.7f;
        cooldown.Rect.Place(Alignment.UpperRight, new Vector2(-60f, -60f), new Vector2(200f, 200f));
        var body = UiBuilder.Text(controls.Transform, "Body",
            "The lamps of the basement flicker as night falls. Hold the line until dawn and keep the survivors out of the infected waves for as long as you can.",
            alignment: Alignment.UpperLeft);
        body.Overflow = TextOverflow.Ellipsis;
        // Text stretches over its parent when built, so this later Place is what gives the
        // ellipsis a bounded box to cut at.
        body.Rect.Place(Alignment.UpperLeft, new Vector2(40f, -420f), new Vector2(600f, 110f));
        var grid = UiBuilder.Node(controls.Transform, "Grid").Place(Alignment.UpperRight, new Vector2(-40f, -300f), new Vector2(360f, 230f));
        var cells = grid.AddComponent<GridLayoutGroup>();
        // Three cells and two gaps take 332 of the 360 width, and two rows take 216 of the 230
        // height, so six cells fit as three by two.
        cells.CellSize = new Vector2(100f, 100f);
        cells.Spacing = new Vector2(16f, 16f);
        for (var i = 0; i < 6; i++)
        {
            UiBuilder.Image(grid.Transform, "Cell", UiSkinSprites.Button, UiSkin.Accent).AddComponent<Outline>();
        }
        UiBuilder.Button(controls.Transform, "Play", "PLAY").Rect.Place(Alignment.LowerCenter, new Vector2(0f, 40f), new Vector2(360f, 110f));
        return canvas;
    }
}
