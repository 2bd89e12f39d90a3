using System.Numerics;
using LastBasement.Engine.Input;
using LastBasement.Engine.Rendering;

namespace LastBasement.App.Demo;

/// <summary>A UI box that lights up under the pointer, darkens while pressed and counts its clicks.</summary>
internal sealed class DemoButton(Vector2 center, Vector2 size, Action onClick) : IPointerTarget
{
    private static readonly Color Idle = Color.FromHex("#7A3FA8");
    private static readonly Color Hover = Color.FromHex("#A55FD0");
    private static readonly Color Pressed = Color.FromHex("#4E2470");
    private bool _hovered;
    private bool _pressed;
    private float _pulse;

    public int Clicks { get; private set; }

    public int PointerPriority => 10;

    public bool ContainsPoint(Vector2 point) =>
        MathF.Abs(point.X - center.X) <= size.X / 2f && MathF.Abs(point.Y - center.Y) <= size.Y / 2f;

    public void OnPointerEnter(in PointerEvent e) => _hovered = true;

    public void OnPointerExit(in PointerEvent e) => _hovered = false;

    public void OnPointerDown(in PointerEvent e) => _pressed = true;

    public void OnPointerUp(in PointerEvent e) => _pressed = false;

    public void OnPointerClick(in PointerEvent e)
    {
        Clicks++;
        _pulse = 1f;
        onClick();
    }

    public void Update(float deltaSeconds) => _pulse = MathF.Max(0f, _pulse - deltaSeconds * 3f);

    public void Draw(RenderQueue queue, string label)
    {
        var fill = _pressed ? Pressed : _hovered ? Hover : Idle;
        var grow = 1f + _pulse * 0.08f;
        queue.UiShape(ShapeDraw.RoundedRectangle(center + new Vector2(0, 8), size * grow, 28f, DemoArt.Ink.WithAlpha(140)));
        queue.UiShape(ShapeDraw.RoundedRectangle(center, size * grow, 28f, fill).WithOutline(DemoArt.LampWarm, _hovered ? 5f : 3f));
        queue.UiText(new TextDraw(label, Font.Display, 44f, center, Color.White).Centered().WithOutline(DemoArt.Ink, 2f));
    }
}
