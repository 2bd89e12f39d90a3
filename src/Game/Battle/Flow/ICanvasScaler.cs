namespace LastBasement.Game.Battle.Flow;

/// <summary>How an interface canvas scales with the screen: 0 keeps its width, 1 its height.</summary>
public interface ICanvasScaler
{
    float MatchWidthOrHeight { get; set; }
}
