namespace ZRLibraryEngineSound;

/// <summary>Whether an editor shows a group open or folded.</summary>
public enum ExpandType { Expand, Hide }
