using System.Text.RegularExpressions;

namespace Packer.Frame;

/// <summary>When a group is needed.</summary>
internal enum GroupRole
{
    /// <summary>Open from the start, outside the manifest and beyond the reach of updates.</summary>
    BuiltIn,

    /// <summary>The game's code, present only in a signed pack.</summary>
    Code,

    BeforeCode,

    /// <summary>Needed before the game starts, and asked for by path only.</summary>
    Data,

    /// <summary>Needed before the game starts, and open whenever a scene or another such group is.</summary>
    Shared,

    /// <summary>Arrives with the scene of the same name and is freed after it.</summary>
    Level,

    Scene,
}

/// <summary>The group an entry belongs to. It follows from the entry's folder, so new content needs no list.</summary>
internal sealed partial record GroupRule(string Stem, GroupRole Role)
{
    public string Name => Stem.ToLowerInvariant()
        + (Role == GroupRole.Scene ? Constants.SCENE_ASSETBUNDLE_NAME_SUFFIX : Constants.ASSET_ASSETBUNDLE_NAME_SUFFIX);

    public static GroupRule For(BundleEntry entry) => entry.Path.Split('/') switch
    {
        _ when entry.Kind == BlueprintDecoder.SceneKind => new(entry.Name, GroupRole.Scene),
        _ when entry.Path.StartsWith(Constants.PATCH_FILES_DIR) => new(Constants.PATCH_ASSEMBLIES_GROUP_NAME, GroupRole.Code),
        [BuiltInResources.Folder, _, ..] => new(BuiltInResources.Folder, GroupRole.BuiltIn),
        [.. var folders, _] when Array.Find(folders, LevelFolder().IsMatch) is { } level => new(level, GroupRole.Level),
        ["Audio", "Clips", _, ..] => new("AudioClips", GroupRole.Data),
        ["Audio", _, ..] => new("Audio", GroupRole.BeforeCode),
        ["Contents", var folder, _, ..] => new(folder, GroupRole.Shared),
        ["Contents", _] or [_] => new("Common", GroupRole.Shared),
        var parts => new(parts[0], GroupRole.Data),
    };

    public bool DependsOn(GroupRule other) => other != this && (Role, other.Role) switch
    {
        (GroupRole.Shared or GroupRole.Level or GroupRole.Scene, GroupRole.Shared) => true,
        (GroupRole.Scene, GroupRole.Level) => Stem.Equals(other.Stem, StringComparison.OrdinalIgnoreCase),
        _ => false,
    };

    [GeneratedRegex(@"^Level\d+$")]
    private static partial Regex LevelFolder();
}
