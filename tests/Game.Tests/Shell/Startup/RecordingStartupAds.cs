/*
 * Records each ad call as a journal line with its arguments and the time to two decimals, and
 * notes whether a callback was given without ever running it.
 */
using LastBasement.Engine;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.Game.Tests.Shell.Startup;

/// <summary>The ad service as journal lines stamped with the scaled time.</summary>
public sealed class RecordingStartupAds(List<string> journal, int openGameCount) : IStartupAds
{
    public int OpenGameCount { get; } = openGameCount;

    public void Init() => journal.Add($"Init@{Time.TimeSinceStart:0.00}");

    public void ShowAOA(Action? callback, bool irgoneCampingTime) =>
        journal.Add($"ShowAOA({(callback is null ? "null" : "callback")}, {irgoneCampingTime})@{Time.TimeSinceStart:0.00}");
}
