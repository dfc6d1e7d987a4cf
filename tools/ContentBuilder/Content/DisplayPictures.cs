namespace ContentBuilder.Content;

/// <summary>Asset names of the pictures the menus show for a set.</summary>
public sealed record DisplayPictures(
    string CardBack,
    string SignaturePair,
    string Feature,
    string Tile,
    IReadOnlyList<string> Adventure);
