/*
 * Runs the dusk street without scene objects: the constructor places everything and registers the
 * click targets, Update advances one clock, and Draw submits the whole picture anew. Movement is
 * computed from _time, so Draw can be repeated without changing anything in the street. Lamps are
 * switched either by their own click or through OnButtonClicked, and the moths follow the middle
 * lamp's state. Depth comes from the layer and order numbers passed with each shape, which have to
 * be kept consistent across the Draw methods.
 */
using System.Globalization;
using System.Numerics;
using LastBasement.Engine.Audio;
using LastBasement.Engine.Input;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Rendering;

namespace LastBasement.App.Demo;

/// <summary>
/// The engine demo shown until the start-up scenes exist: a street at dusk with lamps, walkers and a button,
/// drawn only through the render queue and driven only through the pointer dispatcher.
/// </summary>
internal sealed class DuskDemo
{
    private const int StarCount = 40;
    private readonly SortingLayer _backdrop;
    private readonly SortingLayer _glow;
    private readonly Sprite _skySprite = DemoArt.Sky();
    private readonly Sprite _panel = DemoArt.Panel();
    private readonly Sprite _moth = DemoArt.Moth();
    private readonly AudioSource _uiAudio;
    private readonly AudioClip _click = DemoArt.Click();
    private readonly DemoButton _button;
    private readonly DemoLamp[] _lamps;
    private readonly Vector2[] _stars = new Vector2[StarCount];
    private static readonly Color[] Coats = [Color.FromHex("#4FA3A5"), Color.FromHex("#D9735B"), Color.FromHex("#8FBF5A")];
    private readonly (Vector2 Center, Vector2 Size)[] _farSkyline;
    private readonly (Vector2 Center, Vector2 Size)[] _nearSkyline;
    /// <summary>
    /// Corner points relative to the position given to the polygon, which DrawHouse sets to the top
    /// edge of the body. The half width of 1.2 against the body's 1.1 gives an overhang of 0.1 on
    /// each side.
    /// </summary>
    private readonly Vector2[] _roof = [new(-1.2f, 0f), new(1.2f, 0f), new(0f, 0.9f)];
    private string _buttonLabel = "Light the street";
    /// <summary>
    /// Sum of the deltas given to Update; the star, window, wire, moth, walker and lamp formulas
    /// all read it.
    /// </summary>
    private float _time;

    public DuskDemo(PointerDispatcher pointer, IAudioDevice audio, SortingLayerRegistry layers)
    {
        // Backdrop gets the lower number so that the lamp glow lies over the sky and the house.
        _backdrop = layers.Add("Backdrop", -100);
        _glow = layers.Add("Glow", -50);
        _uiAudio = new AudioSource(audio) { Volume = 0.6f };
        _button = new DemoButton(new Vector2(ReferenceScreen.Width / 2f, 930f), new Vector2(520f, 110f), OnButtonClicked);
        // The array order matters: DrawMoths uses index 1, and DrawWire repeats the head positions
        // of these three lamps as plain numbers.
        _lamps = [new DemoLamp(new Vector2(-6f, -3.2f), 3.2f, 0f), new DemoLamp(new Vector2(-0.5f, -3.2f), 3.6f, 1.7f), new DemoLamp(new Vector2(5.5f, -3.2f), 3.2f, 3.1f)];
        // The button is laid out in reference screen units and the lamps in world units, so each
        // has to be registered in its own space for hits to match the picture.
        pointer.Register(_button, PointerSpace.Ui);
        foreach (var lamp in _lamps)
        {
            pointer.Register(lamp, PointerSpace.World);
        }
        // Random places are drawn once here and kept; choosing them in DrawStars would make the
        // stars jump on each draw.
        for (var i = 0; i < StarCount; i++)
        {
            _stars[i] = new Vector2(Rng.Range(-8.9f, 8.9f), Rng.Range(0.5f, 5f));
        }
        _farSkyline = Skyline(-9.5f, 9.5f, -3.2f, 0.9f, 1.9f, 0.9f);
        _nearSkyline = Skyline(-9.5f, 9.5f, -3.2f, 0.4f, 1.2f, 1.3f);
    }

    public Color ClearColor => DemoArt.SkyTop;

    public void Update(float deltaSeconds)
    {
        _time += deltaSeconds;
        _button.Update(deltaSeconds);
    }

    public void Draw(RenderQueue queue)
    {
        queue.ClearColor = ClearColor;
        var camera = queue.Camera;
        // Centred on the camera and sized to its view at each draw, so the sky still fills the
        // view if the camera moves or zooms.
        queue.Sprite(new SpriteDraw(_skySprite, camera.Position) { Size = new Vector2(camera.ViewWidth, camera.ViewHeight) }, _backdrop);
        DrawStars(queue);
        queue.Shape(ShapeDraw.Circle(new Vector2(6.2f, 3.3f), 0.55f, Color.FromHex("#F6E7D0")), _backdrop, 2);
        // A slightly smaller disc, shifted by (0.25, 0.15), covers most of the moon and leaves a
        // crescent at the lower left. It needs the higher order to lie on top.
        queue.Shape(ShapeDraw.Circle(new Vector2(6.45f, 3.45f), 0.5f, Color.FromHex("#3A2563")), _backdrop, 3);
        DrawSkyline(queue, _farSkyline, DemoArt.Skyline.WithAlpha(200), 4);
        DrawSkyline(queue, _nearSkyline, Color.FromHex("#1A1030"), 5);
        DrawHouse(queue);
        // The top edge is at -4.1 + 0.9 = -3.2, the same height as the lamp feet, the skyline base
        // and the bottom of the house. Move one and the others must follow.
        queue.Shape(ShapeDraw.Rectangle(new Vector2(0f, -4.1f), new Vector2(20f, 1.8f), DemoArt.Ground), _backdrop, 9);
        queue.Shape(ShapeDraw.Line(new Vector2(-9f, -3.22f), new Vector2(9f, -3.22f), 0.04f, DemoArt.Horizon.WithAlpha(160)), _backdrop, 10);
        foreach (var lamp in _lamps)
        {
            lamp.Draw(queue, _time, _glow);
        }
        DrawWire(queue);
        DrawMoths(queue);
        DrawWalkers(queue);
        DrawUi(queue);
    }

    private void OnButtonClicked()
    {
        // One dark lamp is enough to turn the whole street on; only when all are lit does the
        // click turn them off. The value is taken before the loop because the loop changes what it
        // is computed from.
        var anyOff = _lamps.Any(l => !l.On);
        foreach (var lamp in _lamps)
        {
            lamp.On = anyOff;
        }
        _uiAudio.PlayOneShot(_click);
        // The invariant culture keeps the count's format the same whatever the system's language
        // settings are.
        _buttonLabel = string.Create(CultureInfo.InvariantCulture, $"Clicked {_button.Clicks}×  →  {(anyOff ? "lights on" : "lights off")}");
    }

    private void DrawStars(RenderQueue queue)
    {
        for (var i = 0; i < StarCount; i++)
        {
            // The wave runs from 0 to 1. The index gives five speeds, 1.5 to 3.1, and also shifts
            // the start, so neighbouring stars don't pulse together.
            var twinkle = 0.5f + 0.5f * MathF.Sin(_time * (1.5f + i % 5 * 0.4f) + i);
            var star = ShapeDraw.Circle(_stars[i], 0.025f + i % 3 * 0.012f, Color.FromHex("#FFF4DD"));
            // The value passed to Faded runs from 0.7 at twinkle 0 down to 0.1 at twinkle 1.
            queue.Shape(star.Faded(0.7f - twinkle * 0.6f), _backdrop, 1);
        }
    }

    private void DrawSkyline(RenderQueue queue, (Vector2 Center, Vector2 Size)[] buildings, Color color, int order)
    {
        foreach (var (center, size) in buildings)
        {
            queue.Shape(ShapeDraw.Rectangle(center, size, color), _backdrop, order);
        }
    }

    private void DrawHouse(RenderQueue queue)
    {
        // Centre of the house; roof, windows, sign and basement light are offsets from it, so
        // changing this one value moves the house as a whole.
        var body = new Vector2(2.6f, -2.2f);
        queue.Shape(ShapeDraw.Rectangle(body, new Vector2(2.2f, 2f), Color.FromHex("#21143A")), _backdrop, 6);
        queue.Shape(ShapeDraw.Polygon(body + new Vector2(0f, 1f), _roof, Color.FromHex("#2C1A4A")).WithOutline(DemoArt.Ink, 0.05f), _backdrop, 6);
        // Swings between 0.6 and 1.0, and is shared by both windows and the basement light so that
        // they pulse together.
        var glow = 0.8f + 0.2f * MathF.Sin(_time * 2.3f);
        for (var i = 0; i < 2; i++)
        {
            var window = ShapeDraw.RoundedRectangle(body + new Vector2(-0.5f + i, 0.2f), new Vector2(0.5f, 0.6f), 0.08f, DemoArt.LampWarm.MultiplyAlpha(glow));
            queue.Shape(window.WithOutline(DemoArt.Ink, 0.05f), _backdrop, 7);
        }
        queue.Text(new TextDraw("BASEMENT", Font.Display, 0.26f, body + new Vector2(0f, -0.5f), DemoArt.LampWarm).Centered().WithOutline(DemoArt.Ink, 0.02f), _backdrop, 8);
        // The basement light, low and warm.
        queue.Shape(ShapeDraw.Rectangle(body + new Vector2(0f, -0.85f), new Vector2(1.4f, 0.18f), DemoArt.HorizonGlow.MultiplyAlpha(glow)), _backdrop, 7);
    }

    private void DrawMoths(RenderQueue queue)
    {
        // The moths belong to the middle lamp and are left out while it is dark.
        var lamp = _lamps[1];
        if (!lamp.On)
        {
            return;
        }
        for (var i = 0; i < 2; i++)
        {
            // The second moth starts half a turn from the first and circles faster, 2.1 against
            // 1.6 radians per second, on a wider path of 0.9 against 0.7.
            var angle = _time * (1.6f + i * 0.5f) + i * MathF.PI;
            var offset = new Vector2(MathF.Cos(angle) * (0.7f + i * 0.2f), MathF.Sin(angle * 1.3f) * 0.35f);
            // The moth faces the way it flies and fades as it passes behind the glare.
            var movingLeft = MathF.Sin(angle) > 0f;
            // The horizontal offset follows cos(angle), whose slope is -sin(angle), so a positive
            // sine means the moth is moving left. Fade runs from 0 at the left end of the path to
            // 0.7 at the right end.
            var moth = new SpriteDraw(_moth, lamp.Head + offset)
            {
                FlipX = movingLeft,
                Rotation = MathF.Sin(_time * 14f + i) * 12f,
                Scale = new Vector2(1f, 0.7f + 0.3f * MathF.Abs(MathF.Sin(_time * 20f + i))),
                Fade = 0.35f + 0.35f * MathF.Cos(angle),
            };
            queue.Sprite(moth, SortingLayer.Default, 3);
        }
    }

    private void DrawWire(RenderQueue queue)
    {
        for (var i = 0; i + 1 < _lamps.Length; i++)
        {
            // Moves the middle of the wire by up to 0.05, so it hangs 0.30 to 0.40 below the
            // midpoint of its two ends.
            var sag = MathF.Sin(_time * 0.8f + i) * 0.05f;
            // These ends are the lamp heads worked out by hand: foot -3.2 plus height 3.2 gives 0,
            // and plus 3.6 gives 0.4. The choice on i knows two spans only, so changing the lamps'
            // number, place or height means changing these lines too.
            var from = new Vector2(i == 0 ? -6f : -0.5f, i == 0 ? 0f : 0.4f);
            var to = new Vector2(i == 0 ? -0.5f : 5.5f, i == 0 ? 0.4f : 0f);
            var middle = (from + to) / 2f - new Vector2(0f, 0.35f + sag);
            queue.Shape(ShapeDraw.Line(from, middle, 0.025f, DemoArt.Ink), SortingLayer.Default, 0);
            queue.Shape(ShapeDraw.Line(middle, to, 0.025f, DemoArt.Ink), SortingLayer.Default, 0);
        }
    }

    private void DrawWalkers(RenderQueue queue)
    {
        for (var i = 0; i < Coats.Length; i++)
        {
            // Each walker swings 1.4 units to either side of its own home, at -7, -4.8 and -2.6.
            // Neighbouring ranges overlap, so walkers do pass each other.
            var x = -7f + i * 2.2f + MathF.Sin(_time * 0.6f + i * 2f) * 1.4f;
            // Abs folds the sine into hops of 0 to 0.12, so the feet never dip below -3.25.
            var bob = MathF.Abs(MathF.Sin(_time * 5f + i)) * 0.12f;
            var foot = new Vector2(x, -3.25f + bob);
            // Coat and face share one order, different for each walker, so two walkers who overlap
            // are layered as whole figures.
            queue.Shape(ShapeDraw.Capsule(foot + new Vector2(0f, 0.5f), new Vector2(0.42f, 0.95f), Coats[i]).WithOutline(DemoArt.Ink, 0.05f), SortingLayer.Default, 10 + i);
            queue.Shape(ShapeDraw.Circle(foot + new Vector2(0f, 1.2f), 0.22f, Color.FromHex("#F2C9A0")).WithOutline(DemoArt.Ink, 0.05f), SortingLayer.Default, 10 + i);
        }
        // A fallen one lies behind the living.
        queue.Shape(ShapeDraw.Capsule(new Vector2(-2.6f, -3.12f), new Vector2(1f, 0.3f), Color.FromHex("#5B5470")), SortingLayer.DefaultDied);
        var spin = _time * 40f;
        queue.Shape(ShapeDraw.RoundedRectangle(new Vector2(7.3f, -2.9f), new Vector2(0.6f, 0.6f), 0.1f, Color.FromHex("#8A5A3C")).WithOutline(DemoArt.Ink, 0.05f) with { Rotation = spin }, SortingLayer.Default, 5);
    }

    private void DrawUi(RenderQueue queue)
    {
        var center = ReferenceScreen.Width / 2f;
        queue.UiSprite(new SpriteDraw(_panel, new Vector2(center, 190f)) { Size = new Vector2(1100f, 250f) });
        queue.UiText(new TextDraw("LAST BASEMENT", Font.Display, 120f, new Vector2(center, 150f), DemoArt.LampWarm).Centered().WithOutline(DemoArt.Ink, 4f));
        queue.UiText(new TextDraw("Hold the basement → survive the night ➡", Font.Text, 40f, new Vector2(center, 250f), Color.FromHex("#E9DDF7")).Centered());
        _button.Draw(queue, _buttonLabel);
        queue.UiText(new TextDraw("Click a lamp or the button", Font.Text, 28f, new Vector2(40f, 1040f), Color.FromHex("#C9B8E6")) { VerticalAlign = VerticalAlign.Bottom });
    }

    /// <summary>
    /// Fills left to right with touching slots of width step and a random height in each. The step
    /// must be above zero or the loop cannot end. The last slot may pass the right edge: from -9.5
    /// to 9.5 a step of 0.9 gives 22 buildings, ending near 10.3.
    /// </summary>
    private static (Vector2 Center, Vector2 Size)[] Skyline(float left, float right, float baseY, float minHeight, float maxHeight, float step)
    {
        var buildings = new List<(Vector2, Vector2)>();
        for (var x = left; x < right; x += step)
        {
            var height = Rng.Range(minHeight, maxHeight);
            // Raising the centre by half the height stands each building on baseY. The factor 0.96
            // leaves a narrow gap, so a step of 0.9 gives a width of 0.864.
            buildings.Add((new Vector2(x + step / 2f, baseY + height / 2f), new Vector2(step * 0.96f, height)));
        }
        return buildings.ToArray();
    }
}
