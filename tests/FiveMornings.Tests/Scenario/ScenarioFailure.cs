namespace FiveMornings.Tests.Scenario;

/// <summary>A scenario step that could not do what it was asked, with how the world looked at that moment.</summary>
public sealed class ScenarioFailure(string message) : Xunit.Sdk.XunitException(message);
