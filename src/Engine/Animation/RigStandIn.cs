namespace LastBasement.Engine.Animation;

/// <summary>
/// The plain shape that stands in for a rig that is missing or cannot be read: an outlined box of a body's size,
/// whose one still animation answers every animation name and whose default skin answers every skin name, so the
/// scene plays on around it.
/// </summary>
public static class RigStandIn
{
    private const string Rig = """
        {
          "bones": [{ "name": "root" }],
          "slots": [{ "name": "body", "bone": "root", "attachment": "body" }],
          "attachments": {
            "body": { "shape": "roundedBox", "width": 0.9, "height": 1.7, "corner": 0.18, "fill": "#6b5d86", "outline": "#1b1430", "outlineWidth": 0.06, "y": 0.85 }
          },
          "skins": {},
          "animations": { "still": { "duration": 1, "loop": true } }
        }
        """;

    public static SkeletonData Create(string key)
    {
        var data = RigReader.Read(Rig, key);
        data.StandsIn = true;
        return data;
    }
}
