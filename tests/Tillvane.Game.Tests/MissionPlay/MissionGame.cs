using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.MissionPlay;

/// <summary>A game started straight into a small made-up mission, as the --mission start does.</summary>
internal static class MissionGame
{
    public const int Number = 901;

    /// <summary>The clips the display plays, so the tests hear them whatever the sound catalogue holds.</summary>
    private static readonly string[] Clips =
        [CommonObjectScript.ClipHetGio, CommonObjectScript.ClipCanhBao, CommonObjectScript.ClipMusic1, CommonObjectScript.ClipMusic2];

    /// <param name="newItems">Item elements of the mission's new-items list, none by default.</param>
    public static string Xml(int days, int customerRate = 0, int maxCustomer = 30, int startScene = 1, int money = 400, string newItems = "") => $"""
        <Missions>
          <Target startMoney="{money}" timeMission="{days}" targetCustomerRate="{customerRate}" maxCustomer="{maxCustomer}" startScreen="{startScene}" />
          {(newItems.Length > 0 ? "<NewItem>" + newItems + "</NewItem>" : "")}
          <Farm />
          <Factory open="1" />
          <Shop />
          <City />
        </Missions>
        """;

    public static GameFixture Start(string xml, string? language = null, int seed = 1)
    {
        var g = new GameFixture(firstScene: null, seed: seed, beforeBoot: _ =>
        {
            Resources.AddText("Mission/DataMission" + Number, xml);
            foreach (var clip in Clips)
                if (!Audio.HasClip(clip)) Audio.RegisterClip(clip, () => new AudioClip(clip, new short[64], 22050));
            if (language != null) Prefs.SetString(PrefKeys.Language, language);
        });
        g.Host.Boot(TillvaneGame.FirstScene(new LaunchOptions { Mission = Number }));
        g.Host.Step(2);
        return g;
    }

    public static CommonObjectScript Controller => CommonObjectScript.Current ?? throw new InvalidOperationException("no mission controller");

    /// <summary>Runs the clock up to just before the day's end, then over it.</summary>
    public static void PassDay(this GameFixture g)
    {
        Controller.countTimeOneDay = CommonObjectScript.SecondsPerDay - 0.05f;
        g.Host.Step(6);
    }

    public static int Count(string clip) => Audio.History.Count(c => c == clip);
}
