namespace Engine.Scenes;

/// <summary>The layers a node can be on. Cameras and queries choose among them with a bit mask.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>The pointer passes through colliders on this layer; overlap queries still find them.</summary>
    public const int IgnoreRaycast = 2;

    public const int UI = 5;

    /// <summary>What a camera picks out for a picture of its own.</summary>
    public const int Box = 6;

    /// <summary>Borrowed for the length of one picture, to single out its subject. Nothing stays on it.</summary>
    public const int Solo = 7;

    /// <summary>Seen on screen but left out of the pictures taken of a scene: the marks that guide the player.</summary>
    public const int Overlay = 8;

    public const int Everything = ~0;

    /// <summary>What a picture of a scene shows: neither the interface nor the overlay.</summary>
    public const int Pictured = ~(1 << UI | 1 << Overlay);

    /// <summary>The layer of a name, or -1.</summary>
    public static int Find(string name) => name switch
    {
        "Default" => Default,
        "Ignore Raycast" => IgnoreRaycast,
        "UI" => UI,
        "Box" => Box,
        _ => -1,
    };

    public static int Mask(int layer) => 1 << layer;
    public static bool InMask(int layer, int mask) => (mask & Mask(layer)) != 0;
}
