namespace Tillvane.Tools.MissionGen;

/// <summary>
/// One line of the progression: the products the store deals in, the targets besides money, and the first scene.
/// Target words (an amount after ":" overrides the computed one):
/// hB harvests of breed B · hf / hc harvests on fields / in pens · fK own plots of kind K · flK plot level ·
/// pos machine positions open · mK buy one more machine of kind K · bK buy the first machine of kind K ·
/// mlK machine level · pP / sP produce / sell product P · pa / sa produce / sell in all · gift sell with the weather gift ·
/// tr staff trainings · lot lottery spins · star customer stars.
/// </summary>
internal sealed record MissionRow(int Number, int[] Products, string[] Targets, int StartScreen);
