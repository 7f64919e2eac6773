namespace Tillvane.Game.Farm;

/// <summary>The farm's 22 cells: 0-11 crop fields, 12-17 animal cages, 18-21 fish ponds; the index fixes the kind.</summary>
public static class FarmCells
{
    public const int Count = 22;
    public const int Field = 1;
    public const int Cage = 2;
    public const int Pond = 3;

    /// <summary>Plot kind (1 field, 2 cage, 3 pond) of a cell.</summary>
    public static int KindOfCell(int cell) => cell < 12 ? Field : cell < 18 ? Cage : Pond;

    /// <summary>Plot kind a breed grows on: ids below 5 crops, 5-7 cages, 8 and above ponds.</summary>
    public static int KindOfBreed(int idBreed) => idBreed < 5 ? Field : idBreed < 8 ? Cage : Pond;

    public static int FirstCell(int kind) => kind switch { Field => 0, Cage => 12, _ => 18 };

    /// <summary>One past the last cell of a kind.</summary>
    public static int EndCell(int kind) => kind switch { Field => 12, Cage => 18, _ => Count };

    /// <summary>Position of a cell inside its kind (i, i - 12 or i - 18).</summary>
    public static int PositionInKind(int cell) => cell - FirstCell(KindOfCell(cell));

    public static bool IsCell(int cell) => cell >= 0 && cell < Count;
}
