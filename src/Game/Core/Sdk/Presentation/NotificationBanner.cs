using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Engine.Services.Sdk.Notifications;

namespace LastBasement.Game.Core.Sdk.Presentation;

/// <summary>A local notification that comes due while the game runs, shown for a few seconds at the top.</summary>
public sealed class NotificationBanner : Renderer
{
    public const float ShowSeconds = 5f;
    private static readonly Vector2 Center = new(ReferenceScreen.Width / 2f, 110f);

    private NotificationsStandIn? _notifications;
    private ScheduledNotification? _shown;
    private float _secondsLeft;

    public NotificationsStandIn? Notifications
    {
        get => _notifications;
        set
        {
            // Must run before the field changes, or the handler would stay attached to the old
            // source. A disabled banner only stores the new source, and OnEnable subscribes later.
            Unsubscribe();
            _notifications = value;
            if (IsActiveAndEnabled)
            {
                Subscribe();
            }
        }
    }

    public ScheduledNotification? Shown => _shown;

    /// <summary>
    /// One above the ad strip: this card spans y 35 to 185 and can overlap a strip at the top.
    /// </summary>
    protected override void Awake() => SortingOrder = OverlayPalette.SortingOrder + 1;

    protected override void OnEnable()
    {
        base.OnEnable();
        Subscribe();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unsubscribe();
    }

    protected override void Update()
    {
        if (_shown is null)
        {
            return;
        }
        // Unscaled time lets the card expire even when the game's time scale is zero.
        _secondsLeft -= Time.UnscaledDeltaTime;
        if (_secondsLeft <= 0f)
        {
            _shown = null;
        }
    }

    protected override void Submit(RenderQueue queue)
    {
        if (_shown is not { } notification)
        {
            return;
        }
        queue.UiShape(ShapeDraw.RoundedRectangle(Center, new Vector2(1100f, 150f), 28f, OverlayPalette.Panel).WithOutline(OverlayPalette.PanelEdge, 4f));
        queue.UiText(new TextDraw(notification.Title, Font.Display, 48f, Center - new Vector2(0f, 30f), OverlayPalette.PanelEdge).Centered());
        queue.UiText(new TextDraw(notification.Body, Font.Text, 28f, Center + new Vector2(0f, 32f), OverlayPalette.Ink).Centered());
    }

    private void Show(ScheduledNotification notification)
    {
        // There is no queue: a notification arriving during another replaces it and gets the full
        // five seconds.
        _shown = notification;
        _secondsLeft = ShowSeconds;
    }

    private void Subscribe()
    {
        if (_notifications is not null)
        {
            // Removing first keeps a single registration when the setter and OnEnable both
            // subscribe; removing an absent handler has no effect.
            _notifications.Delivered -= Show;
            _notifications.Delivered += Show;
        }
    }

    private void Unsubscribe()
    {
        if (_notifications is not null)
        {
            _notifications.Delivered -= Show;
        }
    }
}
