/*
 * Shows one stage marker on the map and animates the pin above it. Initialize binds the node's
 * state to sprites, scale and the two containers, one for the current stage and one for the
 * others, and sends taps back with the node's x. A change of selection goes through
 * FloatingOnSelect, which picks the pin that Update then moves on each frame. The sprite and
 * colour lists and the curve must be set beforehand.
 */
using System.Globalization;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Curves;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>
/// One stage on the map: a disc in the difficulty's colours with its number, a lamp-lit one for the current stage,
/// and, while chosen, a pin bobbing above it on a curve, resting between bobs.
/// </summary>
public sealed class StageNodeView : AppView<StageNodeViewState>
{
    public const float SelectedScale = 1.1f;

    public Text numPin = null!;
    public Text level = null!;
    public SceneObject selectActiveGO = null!;
    public Button archivedButton = null!;
    public Outline archivedButtonOutline = null!;
    public Button newButton = null!;
    public Image unselectButtonMask = null!;
    public Image selectButtonMask = null!;
    public SceneObject archivedContainer = null!;
    public SceneObject newContainer = null!;
    public List<Sprite> difficultyInactiveSprites = [];
    public List<Sprite> difficultyActiveSprites = [];
    public List<Color> difficultyStroke = [];
    public SceneObject currentPin = null!;
    public UiRect currentAnchoredGO = null!;
    public SceneObject archivedPin = null!;
    public UiRect archivedAnchoredGO = null!;
    public float _intensity = 18f;
    public float _interval = 1.2f;
    public AnimationCurve _animCurve = null!;

    /// <summary>
    /// The pin being moved and the anchor it rests at; both stay null until the first selection
    /// value arrives, and Update does nothing while either is.
    /// </summary>
    private UiRect? _floatingObj;
    private UiRect? _floatingAnchor;
    /// <summary>
    /// From zero up it is the position within a bob; below zero it is the rest still to wait.
    /// </summary>
    private float _currentShakeTime;
    private bool _onSelect;

    public bool IsSelected => _onSelect;

    /// <summary>The pin's offset above its anchor at this moment.</summary>
    public float PinLift => _floatingObj is null || _floatingAnchor is null ? 0f : _floatingObj.AnchoredPosition.Y - _floatingAnchor.AnchoredPosition.Y;

    protected override Task Initialize(StageNodeViewState viewState)
    {
        var rect = GetComponent<UiRect>()!;
        this.BindEveryFrame(viewState.IsActive, active => GO.SetActive(SceneObject, active));
        this.BindEveryFrame(viewState.Level, value =>
        {
            var text = value.ToString(CultureInfo.InvariantCulture);
            numPin.Value = text;
            level.Value = text;
        });
        this.BindEveryFrame(viewState.Difficulty, d =>
        {
            // Difficulties outside the table use its nearest end: with three sprites, 0 gives
            // index 0 and 5 gives index 2. The active list must not be empty, as Clamp throws when
            // its maximum is -1, and the other two lists must be at least as long.
            var i = Math.Clamp(d - 1, 0, difficultyActiveSprites.Count - 1);
            unselectButtonMask.Sprite = difficultyInactiveSprites[i];
            selectButtonMask.Sprite = difficultyActiveSprites[i];
            archivedButtonOutline.EffectColor = difficultyStroke[i];
        });
        this.BindEveryFrame(viewState.IsSelect, selected =>
        {
            rect.Transform.LocalScale = new Vector3(selected ? SelectedScale : 1f, selected ? SelectedScale : 1f, 1f);
            GO.SetActive(selectActiveGO, selected);
            GO.SetActive(selectButtonMask.SceneObject, selected);
            GO.SetActive(unselectButtonMask.SceneObject, !selected);
            // Must be set before the next call, which reads it to decide whether a pin shows.
            // IsCurrent is read at this moment too, so the presenter writes it before IsSelect.
            _onSelect = selected;
            FloatingOnSelect(viewState.IsCurrent.Value);
        });
        this.BindEveryFrame(viewState.IsCurrent, current =>
        {
            GO.SetActive(archivedContainer, !current);
            GO.SetActive(newContainer, current);
        });
        archivedButton.SetOnClickDestination(() => viewState.InvokeStageNodeClicked(rect.AnchoredPosition.X));
        newButton.SetOnClickDestination(() =>
        {
            // The current stage passes its tap on only once it is released.
            if (viewState.IsReleased.Value)
            {
                viewState.InvokeStageNodeClicked(rect.AnchoredPosition.X);
            }
        });
        // Lets the presenter slide the map to this node before anyone has tapped it.
        viewState.NodePos = rect.AnchoredPosition.X;
        return Task.CompletedTask;
    }

    protected override void Update()
    {
        if (_floatingObj is null || _floatingAnchor is null)
        {
            return;
        }
        var start = _floatingAnchor.AnchoredPosition;
        if (!_onSelect)
        {
            // The bob time is kept while unselected, so the next selection goes on from the same
            // point.
            _floatingObj.AnchoredPosition = start;
            return;
        }
        if (_currentShakeTime >= 0f && _currentShakeTime < _animCurve.Length)
        {
            // The curve's value is scaled by _intensity: 0.5 lifts the pin by 9 when the intensity
            // is 18.
            _floatingObj.AnchoredPosition = start + new Vector2(0f, _animCurve.Evaluate(_currentShakeTime) * _intensity);
            _currentShakeTime += Time.DeltaTime;
        }
        else if (_currentShakeTime >= 0f)
        {
            _floatingObj.AnchoredPosition = start;
            // A finished bob puts the pin back on its anchor and starts the rest. With an interval
            // of 1.2 the time counts from -1.2 up to zero, where the next bob begins.
            _currentShakeTime = -_interval;
        }
        else
        {
            _currentShakeTime += Time.DeltaTime;
        }
    }

    private void FloatingOnSelect(bool isCurrent)
    {
        GO.SetActive(currentPin, isCurrent && _onSelect);
        GO.SetActive(archivedPin, !isCurrent && _onSelect);
        if (_floatingObj is not null && _floatingAnchor is not null)
        {
            // Puts the former pin back before switching, because Update moves just the chosen one
            // and would leave the other hanging in mid-bob.
            _floatingObj.AnchoredPosition = _floatingAnchor.AnchoredPosition;
        }
        _floatingObj = (isCurrent ? currentPin : archivedPin).GetComponent<UiRect>();
        _floatingAnchor = isCurrent ? currentAnchoredGO : archivedAnchoredGO;
    }
}
