namespace LastBasement.Engine.Effects.Particles;

/// <summary>How one particle is drawn.</summary>
public enum ParticleShape
{
    Circle,
    Square,
    /// <summary>A line stretched along the velocity: faster sparks draw longer.</summary>
    Spark,
    /// <summary>A round blob with a soft edge, for smoke, dust and glows.</summary>
    SoftBlob,
    /// <summary>A plus sign, for heals.</summary>
    Cross,
    /// <summary>A disc that narrows and widens as it spins about its vertical axis.</summary>
    Coin,
}
