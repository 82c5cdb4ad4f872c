namespace ZRLibraryEngineSound.Framework;

/// <summary>Reaches the middleware's architecture from objects that are not members of it, such as tree nodes.</summary>
public static class ArchProxy
{
    public static T MyGetModel<T>() where T : class, IModel => ZRSoundArchitecture.Interface.GetModel<T>();

    public static void MySendEvent<T>(T message) => ZRSoundArchitecture.Interface.SendEvent(message);
}
