using System.Collections;

namespace LastBasement.Engine;

/// <summary>The scene-independent routine runner: routines that belong to no object and survive scene loads.</summary>
public static class Routines
{
    public static Routine Start(IEnumerator body) => EngineLoop.Require().Routines.Start(body, null);

    public static void Stop(Routine? routine) => routine?.Stop();
}
