/*
 * Checks that BossAvatar.SetKeyColor pairs colours with body parts by index and stops at the end
 * of the shorter list, so spare colours are ignored and parts without one keep their grey.
 */
using Tarnik;

namespace Game.Tests.Fx;

public class BossAvatarTests
{
    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 0)]
    public void PartsTakeTheirColoursAndTheRestKeepTheirs(int parts, int colours)
    {
        var world = new FxWorld();
        var avatar = world.Build(s =>
        {
            var go = new GameObject(s, "Boss");
            var a = go.AddComponent<BossAvatar>();
            for (int i = 0; i < parts; i++)
            {
                var sr = new GameObject(s, "Part" + i, go.transform).AddComponent<SpriteRenderer>();
                sr.color = Color.Grey;
                a.lstBodyParts.Add(sr);
            }
            return a;
        });
        var cs = new Color[colours];
        // Red rises by 0.2 per index, so two parts with swapped colours would be noticed.
        for (int i = 0; i < colours; i++)
            cs[i] = new Color(i * 0.2f, 1f, 0.5f, 1f);
        avatar.SetKeyColor(cs);
        for (int i = 0; i < parts; i++)
            Assert.Equal(i < colours ? cs[i] : Color.Grey, avatar.lstBodyParts[i].color);
    }
}
