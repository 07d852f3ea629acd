Console.WriteLine("AssetBuilder: no assets to build yet.");
