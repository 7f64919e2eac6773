using Tillvane.Engine;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// The warning ticker: one line of the most urgent queued warning, each for <see cref="timeView"/> seconds.
/// <c>new WarningTextView(text, type)</c> posts a warning; the component on the display shows the queue.
/// </summary>
public class WarningTextView : Behaviour
{
    /// <summary>Kind of the days-left warning, whose text is built when it is shown.</summary>
    public const int DaysLeftKind = 1;

    public static float timeView = 4f;
    public static float timeViewCount;
    public static bool isDenyAdd;
    public static List<WarningTextClass> queueWarning = new();
    public static int countAtView;

    public string textWarning = "";
    public int typeWarning;
    public bool isUpdate = true;
    public Label? LBWarningText;
    public GameObject? anchorControl;

    /// <summary>The ticker component (the display builds it).</summary>
    public WarningTextView() { }

    /// <summary>Posts a warning; nothing is added while one of the same kind is queued.</summary>
    public WarningTextView(string text, int type)
    {
        textWarning = text;
        typeWarning = type;
        Post(text, type);
    }

    /// <summary>Posts a warning without making an object for it (for callers that ask every frame).</summary>
    public static void Post(string text, int type)
    {
        isDenyAdd = false;
        for (int i = 0; i < queueWarning.Count && !isDenyAdd; i++) isDenyAdd = queueWarning[i].type == type;
        if (!isDenyAdd) queueWarning.Add(new WarningTextClass(text, type));
    }

    /// <summary>Withdraws the warnings of a kind; the one on screen leaves at the next frame.</summary>
    public static void RemoveWarning(int type)
    {
        if (queueWarning.Count == 0) return;
        if (countAtView < queueWarning.Count && queueWarning[countAtView].type == type)
        {
            timeViewCount = timeView;
            return;
        }
        // Position 0 stays: it may be the one the ticker is about to show.
        for (int k = queueWarning.Count - 1; k >= 1; k--)
            if (queueWarning[k].type == type)
            {
                queueWarning.RemoveAt(k);
                // Keep pointing at the warning on screen.
                if (k < countAtView) countAtView--;
            }
    }

    /// <summary>Forgets every queued warning (a new mission starts).</summary>
    public static void ClearAll()
    {
        queueWarning.Clear();
        timeViewCount = 0f;
        countAtView = 0;
        isDenyAdd = false;
    }

    protected override void Update()
    {
        if (queueWarning.Count == 0)
        {
            if (LBWarningText != null) LBWarningText.Text = "";
            anchorControl?.SetActive(false);
            return;
        }
        anchorControl?.SetActive(true);
        if (timeViewCount >= timeView)
        {
            if (countAtView < queueWarning.Count) queueWarning.RemoveAt(countAtView);
            timeViewCount = 0f;
            countAtView = 0;
            isUpdate = true;
            return;
        }
        timeViewCount += Time.DeltaTime;
        if (!isUpdate) return;
        isUpdate = false;
        countAtView = 0;
        for (int k = 1; k < queueWarning.Count; k++)
            if (queueWarning[k].type < queueWarning[countAtView].type) countAtView = k;
        var shown = queueWarning[countAtView];
        if (LBWarningText != null)
            LBWarningText.Text = shown.type == DaysLeftKind ? MissionPlayTexts.DaysLeftWarning(CommonObjectScript.maxTimeOfMission) : shown.text;
    }
}
