namespace Platform.Tests.Physics;

/// <summary>The physics tests' own layers and contact table, declared on each test scene as a game would declare its own.</summary>
internal static class TestLayers
{
    public const int Default = 0;
    public const int Circle = 1;
    public const int Knife = 2;
    public const int Hinder = 3;
    public const int Skill = 4;
    public const int UI = 5;

    /// <summary>Pairs that meet; every other pair does not.</summary>
    private static readonly (int, int)[] Meeting =
        [(Knife, Default), (Knife, Circle), (Knife, Knife), (Knife, Hinder), (Knife, Skill), (Skill, Hinder)];

    public static void Declare(Scene scene)
    {
        scene.Layers.Define("Default", "Circle", "Knife", "Hinder", "Skill", "UI");
        foreach (var (a, b) in Meeting)
            scene.Physics2D.SetLayerCollision(a, b, true);
    }
}
