namespace AssetBuilder.Generators;

/// <summary>
/// One lecture picture: its name (the file is "Tutorial/{name}.png"), the title and caption it shows, what it draws,
/// the element it marks (an index into the scene's elements), its page of the lecture's pages and, for a gauge, what
/// it reads beside the bar ("MAX", over a full bar, unless told).
/// </summary>
internal sealed record LecturePicture(string Name, string Title, string Caption, LectureScene Scene, int Marked, int Page, int Pages, string Reading = "MAX");
