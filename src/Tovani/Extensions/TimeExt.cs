namespace Tovani;

/// <summary>The place for extensions on times and durations.</summary>
public static class TimeExt;
