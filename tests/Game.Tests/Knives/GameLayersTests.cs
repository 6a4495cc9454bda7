using Tarnik;

namespace Game.Tests.Knives;

public class GameLayersTests
{
    /// <summary>A thrown knife must meet the target, stuck knives, obstacles, the skill area and the hit-sound area; obstacles
    /// sit on the target and must not set each other (or the target) off.</summary>
    [Theory]
    [InlineData(GameLayers.Knife, GameLayers.Circle, true)]
    [InlineData(GameLayers.Knife, GameLayers.Knife, true)]
    [InlineData(GameLayers.Knife, GameLayers.Hinder, true)]
    [InlineData(GameLayers.Knife, GameLayers.Skill, true)]
    [InlineData(GameLayers.Knife, GameLayers.Default, true)]
    [InlineData(GameLayers.Skill, GameLayers.Hinder, true)]
    [InlineData(GameLayers.Circle, GameLayers.Hinder, false)]
    [InlineData(GameLayers.Hinder, GameLayers.Hinder, false)]
    [InlineData(GameLayers.Skill, GameLayers.Circle, false)]
    [InlineData(GameLayers.Knife, GameLayers.UI, false)]
    public void TheGameDeclaresWhichLayersMeet(int a, int b, bool meet)
    {
        var scene = new Scene(new SceneServices { Rng = new Rng(1), Files = new MemoryFiles(), Log = new MemoryLog() });
        GameLayers.Declare(scene);
        Assert.Equal(meet, scene.Physics2D.GetLayerCollision(a, b));
        Assert.Equal(meet, scene.Physics2D.GetLayerCollision(b, a));
        Assert.Equal("Knife", scene.Layers.LayerToName(GameLayers.Knife));
    }
}
