namespace Shell.App;

/// <summary>A frame's update has begun.</summary>
public readonly record struct UpdateEvent;

/// <summary>A frame's late update.</summary>
public readonly record struct LateUpdateEvent;

/// <summary>A frame is over.</summary>
public readonly record struct EndOfFrameEvent;

/// <summary>The component that drives these events is gone.</summary>
public readonly record struct DestroyEvent;

/// <summary>The game went to the background or came back.</summary>
public readonly record struct ApplicationPauseEvent(bool pauseStatus);

/// <summary>The game gained or lost the focus.</summary>
public readonly record struct ApplicationFocusEvent(bool hasFocus);

/// <summary>The game is about to end.</summary>
public readonly record struct ApplicationQuitEvent;
