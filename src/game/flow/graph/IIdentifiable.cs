namespace Tarvex.GameFlow;

/// <summary>Something in a flow graph that is referred to by number.</summary>
public interface IIdentifiable
{
    int Id { get; set; }
}
