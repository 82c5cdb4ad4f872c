using System.Reflection;
using System.Runtime.Loader;

namespace Shell.Assets;

/// <summary>How the loading of one assembly ended.</summary>
public enum CodeLoadResult
{
    Loaded,
    NotFound,
    NotAnAssembly,
    Threw,
    OtherAssembly,
}

/// <summary>Brings the updatable assembly into the process, whole, and makes its templates and scenes known.</summary>
public static class HotUpdateRuntime
{
    private static AssemblyLoadContext Home => AssemblyLoadContext.GetLoadContext(typeof(HotUpdateRuntime).Assembly)!;

    public static CodeLoadResult LoadAsBuilt(string name)
    {
        try
        {
            return Adopt(Home.LoadFromAssemblyName(new AssemblyName(name)));
        }
        catch (FileNotFoundException)
        {
            // The program ships the file without referring to it, so it is not among those found by name.
            var path = Path.Combine(AppContext.BaseDirectory, name + ".dll");
            return File.Exists(path) ? Adopt(Home.LoadFromAssemblyPath(path)) : CodeLoadResult.NotFound;
        }
    }

    /// <summary>Runs whatever it is given: check the signature first.</summary>
    public static CodeLoadResult LoadFromBytes(string name, byte[] code)
    {
        try
        {
            var assembly = new UpdateContext().LoadFromStream(new MemoryStream(code));
            return assembly.GetName().Name == name ? Adopt(assembly) : CodeLoadResult.OtherAssembly;
        }
        catch (BadImageFormatException)
        {
            return CodeLoadResult.NotAnAssembly;
        }
    }

    private static CodeLoadResult Adopt(Assembly assembly)
    {
        Blueprints.Register(assembly);
        return CodeLoadResult.Loaded;
    }

    // In the program's own context the shipped assembly of the same name would be handed back in place of the new one.
    private sealed class UpdateContext() : AssemblyLoadContext("Update")
    {
        protected override Assembly Load(AssemblyName name) => Home.LoadFromAssemblyName(name);
    }
}
