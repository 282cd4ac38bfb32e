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
    public OfficeBuildingDefinition? office;
    public BeachPropsDefinition? beach;

    public override void Start()
    {
        if (office != null && GetComponent<officeBuilding>() is { } look)
        {
            look.housesA.AddRange(office.housesA.Select(d => Part("house", d)));
            look.housesB.AddRange(office.housesB.Select(d => Part("house", d)));
            look.BuildingsSameColour.AddRange(office.BuildingsSameColour.Select(d => Part("office block", d)));
            if (office.SmallBuilding is { } small) look.SmallBuilding = Part("small office", small);
            if (office.BigBuilding is { } big) look.BigBuilding = Part("big office", big);
            if (office.lot.Length > 0) Object.VisualKey = office.lot;
        }
        if (beach != null && GetComponent<beachProps>() is { } props)
        {
            props.props.AddRange(beach.props.Select(d => Part("beach prop", d)));
            props.turnProps.AddRange(beach.turnProps.Select(d => Part("beach prop", d)));
        }
    }

    private SceneObject Part(string name, TilePartDefinition d)
    {
        var part = Scene.CreateObject(name, Object);
        part.VisualKey = d.visualKey;
        part.Scale = new Vector3(d.width, d.height, d.width);
        var place = part.AddComponent(new TilePart { x = d.x, y = d.y, z = d.z, yaw = d.yaw });
        place.Place();
        Scene.StartObject(part);
        return part;
    }
}
