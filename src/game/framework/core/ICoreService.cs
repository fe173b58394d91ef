namespace Arbolith;

/// <summary>The mark of a framework service: the start-up finds, orders, creates and initializes every class that carries it.</summary>
public interface ICoreService : ICoreServiceBase
{
}
