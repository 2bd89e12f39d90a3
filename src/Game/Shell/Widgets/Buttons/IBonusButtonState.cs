namespace LastBasement.Game.Shell.Widgets.Buttons;

public interface IBonusButtonState
{
    /// <summary>Reports one click on the state's click stream.</summary>
    void InvokeClicked();
}
