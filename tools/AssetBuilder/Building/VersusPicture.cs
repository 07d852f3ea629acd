namespace AssetBuilder.Building;

/// <summary>One versus-screen picture of a costume: a head or a body, for the left or right side, first or second player colours.</summary>
internal sealed record VersusPicture(string Name, bool IsHead, bool IsLeft, bool IsSecondPlayer);
