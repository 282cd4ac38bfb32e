using System.Numerics;
using Tilewright.Data;
using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>
/// Makes the parts of a decorated tile as its children (houses or office blocks, beach props) and hands them to
/// the tile's <see cref="officeBuilding"/> and <see cref="beachProps"/>, which then choose their looks. It must
/// come before those two on the object, so the parts stand when they start.
/// </summary>
public sealed class DecorationParts : Component
{
    public OfficeBuildingDefinition? Office;
    public BeachPropsDefinition? Beach;

    public override void Start()
    {
        if (Office != null && GetComponent<officeBuilding>() is { } look)
        {
            look.housesA.AddRange(Office.housesA.Select(d => Part("house", d)));
            look.housesB.AddRange(Office.housesB.Select(d => Part("house", d)));
            look.BuildingsSameColour.AddRange(Office.BuildingsSameColour.Select(d => Part("office block", d)));
            if (Office.SmallBuilding is { } small) look.SmallBuilding = Part("small office", small);
            if (Office.BigBuilding is { } big) look.BigBuilding = Part("big office", big);
            if (Office.lot.Length > 0) Object.VisualKey = Office.lot;
        }
        if (Beach != null && GetComponent<beachProps>() is { } props)
        {
            props.props.AddRange(Beach.props.Select(d => Part("beach prop", d)));
            props.turnProps.AddRange(Beach.turnProps.Select(d => Part("beach prop", d)));
        }
    }

    private SceneObject Part(string name, TilePartDefinition d)
    {
        var part = Scene.CreateObject(name, Object);
        part.VisualKey = d.visualKey;
        part.Scale = new Vector3(d.width, d.height, d.width);
        var place = part.AddComponent(new TilePart { X = d.x, Y = d.y, Z = d.z, Yaw = d.yaw });
        place.Place();
        Scene.StartObject(part);
        return part;
    }
}
