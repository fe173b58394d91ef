using Arbolith.FilteredLogger;

namespace Arbolith.FilteredLoggerConfigurator;

/// <summary>A named group of configured categories; its two flags only guide editing tools.</summary>
[Serializable]
public class CategoryGroup
{
    public bool disableNameChanges;
    public bool disableCategoriesChanges;
    public string name = "New Group";
    public List<CategoryConfig> categories = [];

    public CategoryGroup()
    {
    }

    public CategoryGroup(string name)
    {
        this.name = name;
        disableNameChanges = true;
    }

    public CategoryGroup(string name, bool disableCategoriesChanges)
        : this(name)
    {
        this.disableCategoriesChanges = disableCategoriesChanges;
    }
}
