namespace PathAttribute;

/// <summary>What checking an asset reference found.</summary>
public enum PathState
{
    Normal,
    ContentEmpty,
    ContentError,
    NoMatchAndGUIDToPath,
    NoMatchAndPathToGUID,
    OnlyPathAndContentError,
    OnlyPathAndContentInvalid,
    OnlyPathAndContentValid,
    OnlyGUIDAndContentInvalid,
    OnlyGUIDAndContentValid,
    GUIDAndPathInvalid,
    GUIDOrPathInvalid,
    PrefixError,
}
