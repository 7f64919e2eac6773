/*
 * Checks the achievement definitions that LoadAll returns: the number of groups, ids that match
 * their positions, and filled texts in both languages.
 */
using Tillvane.Game.Map;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Map;

public class AchievementContentTests
{
    [Fact]
    public void Every_group_has_levels_with_rising_targets_rewards_and_texts_in_both_languages()
    {
        using var g = new GameFixture(firstScene: null);
        var groups = Achievement.LoadAll();
        Assert.Equal(22, groups.Count);
        for (int i = 0; i < groups.Count; i++)
        {
            var levels = groups[i];
            Assert.NotEmpty(levels);
            for (int l = 0; l < levels.Length; l++)
            {
                var a = levels[l];
                // Ids count from 0, while the failure messages below add 1.
                Assert.Equal((i, l), (a.GroupId, a.LevelId));
                Assert.True(a.Reward > 0 && a.Target > 0, $"group {i + 1} level {l + 1}");
                Assert.All(new[] { a.Title, a.Title_Vi, a.Detail, a.Detail_Vi }, t => Assert.False(string.IsNullOrWhiteSpace(t)));
                // Targets must rise strictly from one level to the next, but a reward may stay the
                // same.
                if (l > 0) Assert.True(a.Target > levels[l - 1].Target && a.Reward >= levels[l - 1].Reward, $"group {i + 1} level {l + 1}");
            }
        }
    }
}
