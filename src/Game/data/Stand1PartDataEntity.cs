/// <summary>One fossil part placed on a small type-1 stand: the owned fossil it comes from and the part itself.</summary>
public class Stand1PartDataEntity
{
    public OwnData<FossilData> Own;
    public FossilPartData Part;

    Stand1PartDataEntity(OwnData<FossilData> own, FossilPartData part)
    {
        Own = own;
        Part = part;
    }

    public static Stand1PartDataEntity Create(OwnData<FossilData> own, FossilPartData part) => new(own, part);
}
