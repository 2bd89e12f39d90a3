/*
 * Builds a row of loadout cards over the slot API and keeps each card's picture, input and
 * cooldown. Each frame Update reads a slot, hands it to Card.Refresh, then passes on key presses
 * and releases, so a key acts on the state just read. Keys and autoplay go through Down and Up;
 * the pointer uses Clicked, PressedCard and ReleasedCard. Both routes meet in Fire for a tap, or
 * in Press and Up for a hold. The slots answer whether a tap succeeds, while the cooldown lives in
 * the card.
 */
using System.Globalization;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Input;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Systems;
using LastBasement.Engine.UI;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using R3;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// The formation's three loadout cards at the bottom right, on F1..F3: icon, name, level and insanity cost, grey
/// while insanity is short, a cooldown sweep with its countdown after a use, and a bar while a window runs. The
/// aimed strike is held (card or key) and released over the street. Only calls of the slot API.
/// </summary>
public sealed class BattleLoadoutCards : Behaviour
{
    public const string HintKey = "battle_loadout_hold_hint";
    public const string LevelKey = "battle_loadout_level";
    /// <summary>
    /// One key per slot, in slot order; Update indexes this by card, so it needs at least
    /// BattleLoadoutSlots.Count entries.
    /// </summary>
    private static readonly Key[] FireKeys = [Key.F1, Key.F2, Key.F3];
    private static readonly Vector2 CardSize = new(190f, 200f);
    private const float Gap = 14f;
    private static readonly Color InsanityColor = Color.FromHex("#C58BFF");
    private readonly List<Card> _cards = [];
    private IBattleLoadoutSlots? _slots;
    private InputState? _input;

    public IReadOnlyList<Card> Cards => _cards;

    public static BattleLoadoutCards Build(IBattleLoadoutSlots slots)
    {
        var canvas = UiBuilder.Canvas("BattleLoadoutCards");
        var view = canvas.AddComponent<BattleLoadoutCards>();
        view._slots = slots;
        view._input = EngineServices.Current.Input;
        for (var i = 0; i < BattleLoadoutSlots.Count; i++)
        {
            // Counts back from the right edge: with three slots the offsets are -527, -323 and
            // -119, so slot 0 is the leftmost.
            var x = -24f - (BattleLoadoutSlots.Count - 1 - i) * (CardSize.X + Gap) - CardSize.X / 2f;
            view._cards.Add(Card.Build(canvas.Transform, i, new Vector2(x, 136f), slots));
        }
        return view;
    }

    protected override void Update()
    {
        if (_slots is null)
        {
            return;
        }
        for (var i = 0; i < _cards.Count; i++)
        {
            var card = _cards[i];
            card.Refresh(_slots.Slot(i), Time.DeltaTime);
            if (_input is null)
            {
                continue;
            }
            if (_input.WasKeyPressed(FireKeys[i]))
            {
                card.Down();
            }
            if (_input.WasKeyReleased(FireKeys[i]))
            {
                card.Up();
            }
        }
    }

    /// <summary>One card: its button and the parts that show the slot's state.</summary>
    public sealed class Card : IAutoplayLoadoutCard
    {
        private readonly int _index;
        private readonly IBattleLoadoutSlots _slots;
        private readonly Button _button;
        private readonly Image _icon;
        private readonly Text _name;
        private readonly Text _level;
        private readonly Text _cost;
        private readonly Text _hint;
        private readonly Image _mask;
        private readonly Image _sweep;
        private readonly Text _countdown;
        private readonly Image _window;
        /// <summary>
        /// Disabled until the first Refresh, so an earlier Down does nothing.
        /// </summary>
        private LoadoutSlot _slot = LoadoutSlot.Disabled;
        /// <summary>
        /// True from Press until Up, so a press gives the slots at most one release even if a key
        /// and the pointer both end.
        /// </summary>
        private bool _held;
        /// <summary>
        /// What the icon and texts were last built for; null forces the first build.
        /// </summary>
        private (int Main, int Level, int Cost)? _dressedFor;

        private Card(int index, IBattleLoadoutSlots slots, Button button, Image icon, Text name, Text level, Text cost, Text hint,
            Image mask, Image sweep, Text countdown, Image window)
        {
            (_index, _slots, _button, _icon, _name, _level, _cost, _hint) = (index, slots, button, icon, name, level, cost, hint);
            (_mask, _sweep, _countdown, _window) = (mask, sweep, countdown, window);
        }

        /// <summary>
        /// Seconds until the card can be used again. StartCooldown sets it and Refresh runs it
        /// down, so it stands still while the slot is disabled.
        /// </summary>
        public float Cooldown { get; private set; }

        /// <summary>The slot as last read.</summary>
        public LoadoutSlot Slot => _slot;

        public bool Shown => _button.SceneObject.ActiveSelf;

        /// <summary>
        /// False during a cooldown even when insanity is short, because Refresh then shows the
        /// sweep instead of the mask.
        /// </summary>
        public bool Greyed => _mask.SceneObject.ActiveSelf;

        public Button Button => _button;

        /// <summary>
        /// Looks at the cooldown alone: a card that is short of insanity, or whose slot is
        /// disabled, can still be ready.
        /// </summary>
        bool IAutoplayLoadoutCard.IsReady => Cooldown <= 0f;

        void IAutoplayLoadoutCard.Tap() => Down();

        void IAutoplayLoadoutCard.Press() => Down();

        void IAutoplayLoadoutCard.Release() => Up();

        public static Card Build(Transform parent, int index, Vector2 position, IBattleLoadoutSlots slots)
        {
            var face = UiBuilder.Panel(parent, "Loadout" + index, UiSkin.PanelDeep);
            face.Rect.Place(Alignment.LowerRight, position, CardSize);
            var button = face.AddComponent<Button>();
            button.Colors = UiSkin.ButtonColors(UiSkin.PanelDeep);
            var icon = UiBuilder.Image(face.Transform, "Icon");
            icon.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -10f), new Vector2(96f, 96f));
            icon.PreserveAspect = true;
            var key = UiBuilder.Title(face.Transform, "Key", "F" + (index + 1), 24f, UiSkin.TextDim);
            key.Rect.Place(Alignment.UpperLeft, new Vector2(8f, -6f), new Vector2(44f, 30f));
            var level = UiBuilder.Text(face.Transform, "Level", string.Empty, 22f, UiSkin.TextDim, Alignment.MiddleRight);
            level.Rect.Place(Alignment.UpperRight, new Vector2(-10f, -6f), new Vector2(80f, 30f));
            var name = UiBuilder.Title(face.Transform, "Name", string.Empty, 26f, UiSkin.TextLight);
            name.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 50f), new Vector2(CardSize.X - 12f, 34f));
            var cost = UiBuilder.Title(face.Transform, "Cost", string.Empty, 28f, InsanityColor);
            cost.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 14f), new Vector2(CardSize.X - 12f, 34f));
            var hint = UiBuilder.Text(face.Transform, "Hint", CoreHooks.Localization.Get(HintKey), 20f, UiSkin.Accent);
            hint.Rect.Place(Alignment.UpperCenter, new Vector2(0f, 30f), new Vector2(CardSize.X + 120f, 28f));
            var window = UiBuilder.Image(face.Transform, "Window", UiSkinSprites.Button, UiSkin.Negative);
            window.Type = ImageType.Filled;
            window.FillMethod = FillMethod.Horizontal;
            window.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 4f), new Vector2(CardSize.X - 20f, 8f));
            var mask = UiBuilder.Image(face.Transform, "Mask", UiSkinSprites.Panel, new Color(20, 14, 30, 150));
            mask.Rect.Stretch();
            // The mask covers the whole face, so it must not catch the pointer meant for the
            // button below it.
            mask.RaycastTarget = false;
            var sweep = UiBuilder.Image(face.Transform, "Sweep", null, new Color(10, 6, 20, 170));
            sweep.Type = ImageType.Filled;
            sweep.FillMethod = FillMethod.Radial360;
            sweep.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -10f), new Vector2(96f, 96f));
            sweep.RaycastTarget = false;
            var countdown = UiBuilder.Title(face.Transform, "Countdown", string.Empty, 44f, UiSkin.TextLight);
            countdown.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -10f), new Vector2(96f, 96f));
            var card = new Card(index, slots, button, icon, name, level, cost, hint, mask, sweep, countdown, window);
            button.AddListener(card.Clicked);
            button.PointerDowns.Subscribe(card, static (_, c) => c.PressedCard());
            button.PointerUps.Subscribe(card, static (_, c) => c.ReleasedCard());
            // Stays hidden until a Refresh brings a slot that is not disabled.
            face.SceneObject.SetActive(false);
            return card;
        }

        public void Refresh(LoadoutSlot slot, float deltaTime)
        {
            _slot = slot;
            _button.SceneObject.SetActive(!slot.IsDisabled);
            if (slot.IsDisabled)
            {
                return;
            }
            // Dress loads a sprite and formats texts, so it runs only when the main id, level or
            // cost changes. It also reads ModelId and IsPressAndRelease, which reach the card only
            // along with one of those three.
            if (_dressedFor != (slot.MainId, slot.Level, slot.Cost))
            {
                _dressedFor = (slot.MainId, slot.Level, slot.Cost);
                Dress(slot);
            }
            Cooldown = Math.Max(0f, Cooldown - deltaTime);
            var cooling = Cooldown > 0f;
            // Only the cooldown blocks the button; a card short of insanity stays clickable, and
            // Click gives the answer.
            _button.Interactable = !cooling;
            _mask.SceneObject.SetActive(!slot.CanAfford && !cooling);
            _sweep.SceneObject.SetActive(cooling);
            // Share of the cooldown left: 5 of 20 seconds gives 0.25. The test avoids dividing by
            // a zero PrepareTime.
            _sweep.FillAmount = slot.PrepareTime > 0f ? Cooldown / slot.PrepareTime : 0f;
            // Rounds up, so 4.2 reads 5 and the number does not show 0 while still cooling.
            _countdown.Value = cooling ? MathF.Ceiling(Cooldown).ToString(CultureInfo.InvariantCulture) : string.Empty;
            // Zero, and so no bar, when there is no manager or the loadout under this id is not a
            // WindowLoadout.
            var share = LoadoutManager.TryGetInstance(out var manager) && manager.At(slot.MainId) is WindowLoadout w ? w.RemainingShare : 0f;
            _window.SceneObject.SetActive(share > 0f);
            _window.FillAmount = share;
        }

        /// <summary>A key press or a press on the card.</summary>
        public void Down()
        {
            if (_slot.IsDisabled || Cooldown > 0f)
            {
                return;
            }
            if (_slot.IsPressAndRelease)
            {
                Press();
            }
            else
            {
                Fire();
            }
        }

        /// <summary>A key release or the end of a press on the card.</summary>
        public void Up()
        {
            if (!_held)
            {
                return;
            }
            // Cleared before the call, so a second release finds nothing held. The card does not
            // start the cooldown itself here but hands StartCooldown to the slots.
            _held = false;
            _slots.Release(_index, StartCooldown);
        }

        /// <summary>
        /// Tap cards fire here, on a completed click. Hold cards already acted when the pointer
        /// went down, so they are skipped. There is no cooldown test because Refresh turns
        /// Interactable off while cooling.
        /// </summary>
        private void Clicked()
        {
            if (!_slot.IsPressAndRelease)
            {
                Fire();
            }
        }

        /// <summary>
        /// Tap cards are left to Clicked; firing them here too would use them twice for one click.
        /// </summary>
        private void PressedCard()
        {
            if (_slot.IsPressAndRelease && Cooldown <= 0f)
            {
                Press();
            }
        }

        private void ReleasedCard() => Up();

        private void Press()
        {
            _held = true;
            _slots.Press(_index);
        }

        private void Fire()
        {
            // A refused click starts no cooldown, so the card can be tried again at once.
            if (_slots.Click(_index))
            {
                StartCooldown();
            }
        }

        private void StartCooldown() => Cooldown = _slot.PrepareTime;

        private void Dress(LoadoutSlot slot)
        {
            var key = Constant.Textures.GetLoadoutModel(slot.ModelId);
            _icon.Sprite = EngineLoop.Current?.Assets.TryLoad<Sprite>(key, out var sprite) == true ? sprite : null;
            // With no engine loop or no such sprite, the icon is made transparent instead of
            // showing as a plain white box.
            _icon.Color = _icon.Sprite is null ? Color.Transparent : Color.White;
            var row = LoadoutMaster.Instance.GetByLoadoutId(slot.MainId);
            _name.Value = row?.name is { } name ? CoreHooks.Localization.Get(name) : string.Empty;
            // The localized text is itself a format string, with the level as argument 0.
            _level.Value = string.Format(CultureInfo.InvariantCulture, CoreHooks.Localization.Get(LevelKey), slot.Level);
            _cost.Value = slot.Cost.ToString(CultureInfo.InvariantCulture);
            _hint.SceneObject.SetActive(slot.IsPressAndRelease);
        }
    }
}
