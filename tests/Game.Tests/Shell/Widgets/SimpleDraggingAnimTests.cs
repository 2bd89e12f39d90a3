/*
 * Runs the drag hint on a headless engine and reads the hand's pose at chosen moments of its
 * cycle. The base class supplies the host, the boxes and the log capture; a test sets the
 * component's references by hand and then just advances time. One test follows the hint into its
 * second round, the other leaves the target out.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Game.Shell.Widgets.DragDrop;

namespace LastBasement.Game.Tests.Shell.Widgets;

public sealed class SimpleDraggingAnimTests : WidgetTest
{
    [Fact]
    public void The_hint_travels_to_the_target_hides_rests_half_a_second_and_starts_over()
    {
        var hand = Box("Hand", 100f, 100f, 80f, 80f);
        var target = Box("Slot", 500f, 400f, 80f, 80f);
        var anim = hand.AddComponent<SimpleDraggingAnim>();
        anim.TargetImage = hand;
        anim.TargetRectTransform = target.Rect;

        Host.RunFor(1f);
        var halfway = hand.Transform.LocalPosition;
        // Stops at 2.1 s, inside the rest that follows two seconds of travel; the next 0.5 s ends
        // at 2.6 s, just past the restart.
        Host.RunFor(1.1f);
        var hidden = (hand.SceneObject.ActiveSelf, hand.Transform.LocalPosition);
        Host.RunFor(0.5f);

        // Halfway to (400, -300) away, less the frame the first layout takes and the frame a pose trails its time.
        Assert.InRange(halfway.X, 190f, 200f);
        Assert.InRange(halfway.Y, -150f, -142.5f);
        Assert.Equal((false, Vector3.Zero), hidden);
        Assert.True(hand.SceneObject.ActiveSelf);
        Assert.NotEqual(Vector3.Zero, hand.Transform.LocalPosition);
    }

    [Fact]
    public void Without_its_targets_it_logs_an_error_and_does_nothing()
    {
        var hand = Box("Hand", 100f, 100f, 80f, 80f);
        hand.AddComponent<SimpleDraggingAnim>().TargetImage = hand;

        Host.RunFor(1f);

        Assert.Single(Log.Errors);
        Assert.Equal(Vector3.Zero, hand.Transform.LocalPosition);
    }
}
