/*
 * Describes the device in the "$props" of a high-priority install event. The base constructor
 * calls InitProps while it builds the event, so the device, display and language values are those
 * of that moment.
 */
namespace KORVEL.Brasslog.Runtime;

/// <summary>The first run after installation, with a description of the device.</summary>
public sealed class BrasslogInstallEvent(params object?[] args)
    : BrasslogEvent(BrasslogActionDefine.Install, EnumEventPriority.High, args)
{
    protected override void InitProps(object?[] args)
    {
        Props["$os"] = Device.OperatingSystem;
        Props["$device_name"] = Device.Name;
        Props["$device_model"] = Device.Model;
        Props["$cpu_type"] = Device.Processor;
        Props["$memory"] = Device.MemoryMegabytes;
        Props["$gpu_name"] = Device.Graphics.Name;
        Props["$gpu_memory"] = Device.Graphics.MemoryMegabytes;
        Props["$gpu_type"] = Device.Graphics.Interface;
        Props["$gpu_version"] = Device.Graphics.Version;
        Props["$language"] = ZRNative.Instance.GetZRSystemLanguage().ToString();
        Props["$sys_language"] = ZRNative.Instance.GetSystemLanguage();
        Props["$screen_width"] = Display.Width;
        Props["$screen_height"] = Display.Height;
        // Runs last, so a provider registered under a name used above, such as "$language",
        // replaces the built-in value, while a null provider leaves it alone.
        BrasslogEventPropsCustomDelegate.Instance.Fill(Props);
    }
}
