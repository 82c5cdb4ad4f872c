namespace Engine.Maths;

public static class Mathx;
