namespace Orvik.Tests.Serialization;

public class SubRecord
{
    public int id { get; set; }
    public string? name { get; set; }
    public float rate { get; set; }
    public List<int>? values { get; set; }
}
