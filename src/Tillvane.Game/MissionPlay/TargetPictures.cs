/*
 * Names the picture paths that the targets panel and the result dialogs draw, as constants plus
 * one list of them all.
 */
using Tillvane.Game.Scenes;
namespace Tillvane.Game.MissionPlay;

/// <summary>The pictures of the targets panel and the result.</summary>
public static class TargetPictures
{
    public const string TaskBoard = "Task/Board";
    public const string TaskRow = "Task/Row";
    public const string CheckBox = "Task/CheckBox";
    public const string CheckMark = "Task/CheckMark";
    public const string Close = "Task/Close";

    public const string ResultBoard = "Result/Board";
    public const string Ribbon = "Result/Ribbon";
    public const string StarFull = "Result/StarFull";
    public const string StarEmpty = "Result/StarEmpty";
    public const string FailStamp = "Result/Fail";
    public const string Sparkle = "Result/Sparkle";

    /// <summary>
    /// The list is written out by hand, so a constant added above must also be entered here to be
    /// seen by code that walks All.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
        [TaskBoard, TaskRow, CheckBox, CheckMark, Close, ResultBoard, Ribbon, StarFull, StarEmpty, FailStamp, Sparkle];
}
