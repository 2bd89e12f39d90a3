/*
 * Runs the rating popup from its opening animation to either the store review or the feedback
 * panel. Create builds the parts with the canvas hidden, and ShowPopup must follow to make it
 * visible. OnStarClick then picks the branch: RateAndReview launches the review and hides the
 * popup, while ShowFeedback animates the panel in and leaves the popup open. Start requests the
 * review info early so that it is at hand for the fifth star. Showing and hiding share sequence1,
 * so starting one stops the other; the feedback animation has its own sequence2.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Services;
using LastBasement.Engine.Services.Sdk.Review;
using LastBasement.Engine.Tweening;

namespace LastBasement.Game.Core.Sdk.Rate;

/// <summary>
/// The rating popup: five stars; the fifth hands the player to the store's in-app review, any other opens the
/// feedback panel. Its parts are child objects so a view can draw them; tweens run on scaled time.
/// </summary>
public sealed class RateManager : Behaviour
{
    public const int StarCount = 5;

    public readonly List<SceneObject> starsOn = new();
    public SceneObject starRow = null!;
    public SceneObject feedbackObj = null!;
    public SceneObject titleObject = null!;
    public SceneObject container = null!;
    public SceneObject topPoint = null!;
    public SceneObject canvas = null!;
    public SceneObject objSubmitGray = null!;
    public SceneObject objSubmitGreen = null!;
    public float effectTime = 0.2f;
    /// <summary>
    /// How far the container is shifted in y when hidden: it moves from -852 to 0 on show and back
    /// on hide.
    /// </summary>
    public float panelHeight = 852f;

    private Sequence? sequence1;
    private Sequence? sequence2;
    /// <summary>
    /// Set once the feedback panel has been opened and cleared by ShowPopup; it keeps further star
    /// taps from restarting that animation.
    /// </summary>
    private bool showFB;
    /// <summary>
    /// Holds the info between a successful request and its launch; LaunchReview clears it, so each
    /// info is launched at most once.
    /// </summary>
    private ReviewInfo? _reviewInfo;

    /// <summary>The canvas group's alpha.</summary>
    public float CanvasAlpha { get; private set; }

    /// <summary>A tap on the backdrop hides the popup once the show animation has finished.</summary>
    public bool BackdropListening { get; private set; }

    public bool ShowFB => showFB;

    public bool HasReviewInfo => _reviewInfo is not null;

    /// <summary>Builds a popup and its parts under <paramref name="parent"/>.</summary>
    public static RateManager Create(Transform? parent)
    {
        var root = new SceneObject("RatePopup", parent);
        var popup = root.AddComponent<RateManager>();
        popup.canvas = Part("Canvas", root.Transform);
        popup.container = Part("Container", popup.canvas.Transform);
        popup.titleObject = Part("Title", popup.container.Transform);
        popup.starRow = Part("StarRow", popup.container.Transform);
        popup.topPoint = Part("TopPoint", popup.container.Transform);
        popup.topPoint.Transform.LocalPosition = new Vector3(0f, 260f, 0f);
        popup.feedbackObj = Part("Feedback", popup.container.Transform);
        popup.objSubmitGray = Part("SubmitGray", popup.container.Transform);
        popup.objSubmitGreen = Part("SubmitGreen", popup.container.Transform);
        for (var i = 0; i < StarCount; i++)
        {
            popup.starsOn.Add(Part("StarOn" + i, popup.starRow.Transform));
        }
        // Hidden until ShowPopup, so a popup that is created but not shown displays nothing.
        popup.canvas.SetActive(false);
        return popup;
    }

    public void ShowPopup()
    {
        objSubmitGray.SetActive(true);
        objSubmitGreen.SetActive(false);
        foreach (var star in starsOn)
        {
            star.SetActive(false);
        }
        showFB = false;
        canvas.SetActive(true);
        // Has to come before the sequence: the container tween is given no start value of its own
        // and moves from where the container stands.
        SetContainerY(-panelHeight);
        sequence1?.Kill();
        sequence1 = Tweens.Sequence()
            .Append(Tweens.To(() => CanvasAlpha, v => CanvasAlpha = v, 1f, effectTime).From(0f).SetEase(Ease.Linear))
            .Join(Tweens.To(ContainerY, SetContainerY, 0f, effectTime).SetEase(Ease.Linear))
            .OnComplete(() => BackdropListening = true);
    }

    public void HidePopup()
    {
        // Cleared at once, so a second tap on the backdrop during the closing animation does not
        // start it over.
        BackdropListening = false;
        sequence1?.Kill();
        // The canvas is deactivated only when the animation ends, or the slide and fade would not
        // be seen. The popup object itself is kept, and ShowPopup can open it again.
        sequence1 = Tweens.Sequence()
            .Append(Tweens.To(ContainerY, SetContainerY, -panelHeight, effectTime).SetEase(Ease.Linear))
            .Join(Tweens.To(() => CanvasAlpha, v => CanvasAlpha = v, 0f, effectTime).SetEase(Ease.Linear))
            .OnComplete(() => canvas.SetActive(false));
    }

    /// <summary>The backdrop's tap.</summary>
    public void OnBackdropClick()
    {
        if (BackdropListening)
        {
            HidePopup();
        }
    }

    /// <summary>Star <paramref name="i"/> (0 for the first) lights it and those before it.</summary>
    public void OnStarClick(int i)
    {
        objSubmitGray.SetActive(false);
        objSubmitGreen.SetActive(true);
        for (var k = 0; k < starsOn.Count; k++)
        {
            starsOn[k].SetActive(k <= i);
        }
        // Indexes start at 0, so only the fifth star (4) passes. Tapping the third star (2) lights
        // 0, 1 and 2 and opens the feedback. The 3 is not derived from StarCount, so change them
        // together.
        if (i > 3)
        {
            RateAndReview();
        }
        else
        {
            ShowFeedback();
        }
    }

    public void ShowFeedback()
    {
        if (showFB)
        {
            return;
        }
        showFB = true;
        // The panel starts at scale zero and grows to full size while the star row moves to
        // topPoint, where the title is hidden to make room.
        feedbackObj.Transform.LocalScale = Vector3.Zero;
        titleObject.SetActive(false);
        var row = starRow.Transform;
        var feedback = feedbackObj.Transform;
        sequence2?.Kill();
        sequence2 = Tweens.Sequence()
            .Append(Tweens.To(() => row.LocalPosition, v => row.LocalPosition = v, topPoint.Transform.LocalPosition, effectTime).SetEase(Ease.Linear))
            .Join(Tweens.To(() => feedback.LocalScale, v => feedback.LocalScale = v, Vector3.One, effectTime).SetEase(Ease.Linear));
    }

    public void RateAndReview()
    {
        // LaunchReview returns normally on its failure paths too, so the popup is hidden whether
        // or not a review could be started.
        LaunchReview();
        HidePopup();
    }

    /// <summary>Opens the store's page of this game, when the deployment names one.</summary>
    public void DirectlyOpen()
    {
        var url = SdkRuntime.Current.Settings.StorePageUrl;
        if (url.Length == 0)
        {
            Log.Info("Rate: no store page is configured for {0}", AppServices.Current.Identifier);
            return;
        }
        AppServices.Current.OpenUrl(url);
    }

    /// <summary>
    /// Without the fallback, because a failed early request must not open the store page before the
    /// player has tapped a star.
    /// </summary>
    protected override void Start() => RequestReviewInfo(withFallback: false);

    protected override void OnDestroy()
    {
        // The tweens hold closures over this popup and its parts, so they must not outlive it.
        sequence1?.Kill();
        sequence2?.Kill();
    }

    /// <summary>
    /// Stores the info on success. On an error it leaves _reviewInfo as it was and, if asked to,
    /// falls back to the store page.
    /// </summary>
    private void RequestReviewInfo(bool withFallback)
    {
        var answer = SdkRuntime.Current.Review.RequestReviewFlow();
        if (answer.Error is not null)
        {
            Log.Warning("Rate: review request failed: {0}", answer.Error.Message);
            if (withFallback)
            {
                DirectlyOpen();
            }
            return;
        }
        _reviewInfo = answer.Info;
    }

    private void LaunchReview()
    {
        if (_reviewInfo is null)
        {
            RequestReviewInfo(withFallback: true);
            // Still nothing after the second request: on an error the fallback has already been
            // tried there, so calling DirectlyOpen here would repeat it.
            if (_reviewInfo is null)
            {
                return;
            }
        }
        var info = _reviewInfo;
        // Cleared before the launch, so a later attempt requests fresh info even if this one
        // fails.
        _reviewInfo = null;
        if (SdkRuntime.Current.Review.LaunchReviewFlow(info) is { } error)
        {
            Log.Warning("Rate: review flow failed: {0}", error.Message);
            DirectlyOpen();
        }
    }

    private float ContainerY() => container.Transform.LocalPosition.Y;

    private void SetContainerY(float y)
    {
        // LocalPosition is a Vector3 value, so the changed copy has to be written back; X and Z
        // are kept.
        var position = container.Transform.LocalPosition;
        container.Transform.LocalPosition = position with { Y = y };
    }

    private static SceneObject Part(string name, Transform parent) => new(name, parent);
}
