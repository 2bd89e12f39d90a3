namespace LastBasement.Game.Battle.Damage;

/// <summary>A bar a health component drives; the base shows nothing.</summary>
public abstract class BaseProcessBar : LastBasement.Engine.Behaviour
{
    public virtual void SetMaxValue(float max_value)
    {
    }

    public virtual void SetProcessBarValue(float value)
    {
    }

    public virtual void SetTxHp(int hp)
    {
    }

    public virtual void ShowHPBar(bool isShow)
    {
    }
}
