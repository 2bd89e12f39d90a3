namespace LastBasement.Transport.Tests.Support;

/// <summary>Waits for a condition with a deadline instead of sleeping a fixed time.</summary>
internal static class Wait
{
    public static readonly TimeSpan Default = TimeSpan.FromSeconds(5);

    public static void Until(Func<bool> condition, string what, TimeSpan? timeout = null) =>
        Assert.True(SpinWait.SpinUntil(condition, timeout ?? Default), $"Timed out waiting for {what}");
}
