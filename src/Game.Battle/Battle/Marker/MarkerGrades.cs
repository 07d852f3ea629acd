using Data.Master;

namespace Battle.Marker;

/// <summary>Draws an enemy's marker grade from its marker AI row.</summary>
public static class MarkerGrades
{
    /// <summary>The grade for <paramref name="draw"/>, a uniform draw from 0 to 99.</summary>
    public static MarkerResult GradeOf(this MarkerAIMaster row, int draw) =>
        draw < row.Excellent ? MarkerResult.Excellent
        : draw < row.Excellent + row.Great ? MarkerResult.Great
        : draw < row.Excellent + row.Great + row.Good ? MarkerResult.Good
        : MarkerResult.Miss;
}
