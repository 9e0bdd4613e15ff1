// TODO: delete once the first class of each namespace exists.
namespace API
{
    class Placeholder;
}

namespace API.Data
{
    class Placeholder;
}

namespace ExtensionMethods
{
    class Placeholder;
}
