namespace Shell.Assets;

/// <summary>Where the asset layer gets its bundles.</summary>
public enum EMode
{
    /// <summary>No bundles at all: nothing loads.</summary>
    Development,

    /// <summary>Only what ships in the package.</summary>
    NoneServer,

    /// <summary>What the package lacks comes from a folder on this machine.</summary>
    LocalServer,

    PrivateServer,

    /// <summary>As <see cref="PrivateServer"/>, and the update requests carry the device id.</summary>
    PublicServer,
}
