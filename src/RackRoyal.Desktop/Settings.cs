namespace RackRoyal.Desktop;

/// <summary>What the command line asked for; each part is null if it did not.</summary>
sealed record Settings(string? DataFolder, SKSizeI? Size, Uri? Server, string? Map);
