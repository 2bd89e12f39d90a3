/*
 * Draws a button and handles its pointer events itself. While enabled it is registered with the
 * pointer service, whose callbacks set the hover and press flags and run the click. A click
 * switches the lamps, plays a sound, changes the label and starts a pulse; Update lets the pulse
 * fade and Submit draws from the current state.
 */
using System.Globalization;
using System.Numerics;
using LastBasement.Engine.Audio;
using LastBasement.Engine.Audio.Components;
using LastBasement.Engine.Input;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.App.Demo;

/// <summary>A UI box that lights up under the pointer, darkens while pressed, clicks and switches every lamp.</summary>
internal sealed class DemoButton : Renderer, IPointerTarget
{
    private static readonly Color Idle = Color.FromHex("#7A3FA8");
    private static readonly Color Hover = Color.FromHex("#A55FD0");
    private static readonly Color Pressed = Color.FromHex("#4E2470");
    /// <summary>
    /// Synthesised once per button, so a click only plays it.
    /// </summary>
    private readonly AudioClip _click = DemoArt.Click();
    private bool _hovered;
    private bool _pressed;
    private float _pulse;
    private string _label = "Light the street";

    public Vector2 Center { get; set; } = new(ReferenceScreen.Width / 2f, 930f);

    public Vector2 Size { get; set; } = new(520f, 110f);

    public IReadOnlyList<StreetLamp> Lamps { get; set; } = [];

    public int Clicks { get; private set; }

    public int PointerPriority => 10;

    /// <summary>
    /// Edges count as inside. The area uses the plain Size, so the pulse does not enlarge it.
    /// </summary>
    public bool ContainsPoint(Vector2 point) =>
        IsActiveAndEnabled && MathF.Abs(point.X - Center.X) <= Size.X / 2f && MathF.Abs(point.Y - Center.Y) <= Size.Y / 2f;

    public void OnPointerEnter(in PointerEvent e) => _hovered = true;

    public void OnPointerExit(in PointerEvent e) => _hovered = false;

    public void OnPointerDown(in PointerEvent e) => _pressed = true;

    public void OnPointerUp(in PointerEvent e) => _pressed = false;

    public void OnPointerClick(in PointerEvent e)
    {
        Clicks++;
        _pulse = 1f;
        // Settled before the loop changes any lamp. A mixed street goes fully on; only when every
        // lamp is lit do they all go off.
        var anyOff = Lamps.Any(l => !l.On);
        foreach (var lamp in Lamps)
        {
            lamp.On = anyOff;
        }
        // Without an audio source on the same object, the click is silent but still switches the
        // lamps.
        GetComponent<AudioSourceComponent>()?.PlayOneShot(_click);
        _label = string.Create(CultureInfo.InvariantCulture, $"Clicked {Clicks}×  →  {(anyOff ? "lights on" : "lights off")}");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Center and Size are UI coordinates, hence the Ui space; OnDisable undoes this
        // registration.
        Services.Pointer.Register(this, PointerSpace.Ui);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Services.Pointer.Unregister(this);
    }

    /// <summary>
    /// Falls by 3 per second, so a full pulse is gone after a third of a second, whatever the frame
    /// rate.
    /// </summary>
    protected override void Update() => _pulse = MathF.Max(0f, _pulse - Engine.Time.DeltaTime * 3f);

    protected override void Submit(RenderQueue queue)
    {
        // Pressed wins over hovered, as both are normally set during a press.
        var fill = _pressed ? Pressed : _hovered ? Hover : Idle;
        // At full pulse the box is 8% larger: 520 by 110 becomes 561.6 by 118.8.
        var grow = 1f + _pulse * 0.08f;
        // The shadow goes in first so that the box and then the text cover it.
        queue.UiShape(ShapeDraw.RoundedRectangle(Center + new Vector2(0, 8), Size * grow, 28f, DemoArt.Ink.WithAlpha(140)));
        queue.UiShape(ShapeDraw.RoundedRectangle(Center, Size * grow, 28f, fill).WithOutline(DemoArt.LampWarm, _hovered ? 5f : 3f));
        queue.UiText(new TextDraw(_label, Font.Display, 44f, Center, Color.White).Centered().WithOutline(DemoArt.Ink, 2f));
    }
}
